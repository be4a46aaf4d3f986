namespace Paintpots.Game;

/// <summary>The pack's "crc" text proves the pack belongs to this edition and page.</summary>
public static class PageCheck
{
    /// <summary>How many leading characters of the check text must agree.</summary>
    public const int Length = 32;

    /// <summary>
    /// True when the first 32 characters of <paramref name="text"/> equal those of
    /// <paramref name="expected"/>. A missing text, or either text shorter than 32 characters,
    /// never matches, so a truncated pack is not built.
    /// </summary>
    public static bool Matches(string? text, string? expected) =>
        text is { Length: >= Length } && expected is { Length: >= Length } &&
        string.CompareOrdinal(text, 0, expected, 0, Length) == 0;
}
