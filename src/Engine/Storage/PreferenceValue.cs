namespace Paintpots.Engine;

/// <summary>One stored value: an int, or a string when <see cref="Text"/> is set.</summary>
public readonly record struct PreferenceValue(int Number, string? Text)
{
    public bool IsString => Text != null;

    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value) => new(0, value);
}
