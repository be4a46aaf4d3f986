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
    public float HatVolume { get; init; } = 0.05f;
}
