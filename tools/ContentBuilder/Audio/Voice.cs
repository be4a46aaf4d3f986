namespace Paintpots.ContentBuilder.Audio;

/// <summary>How a note sounds: harmonic weights, envelope (seconds; decay per second), glide in semitones over the note, vibrato depth.</summary>
public sealed record Voice
{
    public float[] Harmonics { get; init; } = [1f];
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 6f;
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;
    public float Glide { get; init; }
    public float Vibrato { get; init; }
}
