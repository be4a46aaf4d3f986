namespace Paintpots.ContentBuilder.Audio;

/// <summary>
/// The music as written in content/music/music.json: tempo, key, a chord per bar (semitones above
/// the key, cycling), two-bar melody phrases in eighth notes (semitones above the key, null = rest,
/// the phrases cycling), and the voices of melody, chords and bass.
/// </summary>
public sealed record MusicRecipe
{
    public float Tempo { get; init; } = 120;
    public int Bars { get; init; } = 32;
    public int Key { get; init; } = 60;
    public float Peak { get; init; } = 0.6f;
    public List<int[]> Chords { get; init; } = new();
    public List<int?[]> Phrases { get; init; } = new();
    public Voice Melody { get; init; } = new();
    public Voice Pluck { get; init; } = new();
    public Voice Bass { get; init; } = new();
    public Voice Kick { get; init; } = new();
    public Voice Bell { get; init; } = new();
    public float HatVolume { get; init; } = 0.05f;

    /// <summary>What plays in each pass through the chords, in order; the passes cycle over the bars.</summary>
    public List<Pass> Arrangement { get; init; } = [new Pass()];

    /// <summary>One pass through the chord cycle: melody on or off, a bell counter-line, drums.</summary>
    public sealed record Pass
    {
        public bool Melody { get; init; } = true;
        public bool Counter { get; init; }
        public bool Drums { get; init; } = true;
    }
}
