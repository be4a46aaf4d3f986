namespace Paintpots.ContentBuilder.Audio;

/// <summary>A sound effect as written in content/sounds/&lt;name&gt;.json: a length, voices, notes and noise bursts.</summary>
public sealed record SoundRecipe
{
    public float Seconds { get; init; } = 0.5f;
    public float Peak { get; init; } = 0.7f;
    public Dictionary<string, Voice> Voices { get; init; } = new();
    public List<NoteEvent> Notes { get; init; } = new();
    public List<NoiseEvent> Noise { get; init; } = new();

    /// <summary>A note: start (s), MIDI pitch, length (s), volume, the voice's name.</summary>
    public sealed record NoteEvent(float Start, int Pitch, float Length, float Volume, string Voice);

    /// <summary>A noise burst: start, length, volume, smoothing (0 bright … 1 dull), attack.</summary>
    public sealed record NoiseEvent(float Start, float Length, float Volume, float Smoothing, float Attack);
}
