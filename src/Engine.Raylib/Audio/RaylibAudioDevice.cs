using System.Numerics;
using System.Runtime.CompilerServices;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Plays the game's sounds through raylib. Short clips are loaded once as sounds and played
/// through aliases; clips longer than <see cref="StreamAbove"/> seconds (the music) are streamed.
/// Each frame follows every playing source's volume and loop flag and refills the streams.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Clips longer than this many seconds are streamed instead of held as a sound.</summary>
    public const float StreamAbove = 10f;
    /// <summary>One-shots beyond this many at once cut the oldest short.</summary>
    public const int MaxOneShots = 32;

    private readonly ConditionalWeakTable<AudioClip, ClipSound> byClip = new();
    private readonly List<ClipSound> loaded = new();
    private readonly Dictionary<AudioSource, IVoice> voices = new();
    private readonly List<IVoice> oneShots = new();
    private readonly List<AudioSource> ended = new();
    private int sweptAtCollection;

    private RaylibAudioDevice() { }

    /// <summary>
    /// The speakers, or a silent device when there is no sound device to open (a headless
    /// machine, a container): the game then runs the same, without sound.
    /// </summary>
    public static IAudioDevice Open()
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        return new SilentAudioDevice();
    }

    public void PlayOneShot(AudioClip clip, Vector3 point, float volume)
    {
        var sound = SoundOf(clip);
        if (sound == null) return;
        if (oneShots.Count >= MaxOneShots)
        {
            oneShots[0].Dispose();
            oneShots.RemoveAt(0);
        }
        var voice = new SoundVoice(clip, sound.Value);
        voice.Play(volume);
        oneShots.Add(voice);
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null) return;
        if (voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            voice.Dispose();
            voices.Remove(source);
            voice = null;
        }
        if (voice == null)
        {
            voice = CreateVoice(clip);
            if (voice == null) return;
            voices[source] = voice;
        }
        voice.Update(source.Volume, source.Loop);
        voice.Play(source.Volume);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Pause();
    }

    public void Resume(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Resume();
    }

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        voice.Stop();
        voice.Dispose();
    }

    public bool IsPlaying(AudioSource source) => voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    public void Update(IReadOnlyList<AudioSource> sources, float unscaledDeltaTime)
    {
        foreach (var (source, voice) in voices)
        {
            if (source.IsDestroyed) ended.Add(source);
            else voice.Update(source.Volume, source.Loop);
        }
        foreach (var source in ended) Stop(source);
        ended.Clear();

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].IsPlaying) continue;
            oneShots[i].Dispose();
            oneShots.RemoveAt(i);
        }
        SweepAfterCollection();
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Dispose();
        voices.Clear();
        foreach (var voice in oneShots) voice.Dispose();
        oneShots.Clear();
        foreach (var sound in loaded) RL.UnloadSound(sound.Sound);
        loaded.Clear();
        RL.CloseAudioDevice();
    }

    private IVoice? CreateVoice(AudioClip clip)
    {
        if (clip.Samples.Length < clip.Channels) return null;
        if (clip.Length > StreamAbove) return new StreamVoice(clip);
        var sound = SoundOf(clip);
        return sound == null ? null : new SoundVoice(clip, sound.Value);
    }

    private Rl.Sound? SoundOf(AudioClip clip)
    {
        if (byClip.TryGetValue(clip, out var known)) return known.Sound;
        int frames = clip.Samples.Length / clip.Channels;
        if (frames == 0) return null;
        Rl.Sound sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Rl.Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        var entry = new ClipSound(new WeakReference<AudioClip>(clip), sound);
        byClip.Add(clip, entry);
        loaded.Add(entry);
        return sound;
    }

    // Voices hold their clips, so a clip that has gone has no alias left playing its sound.
    private void SweepAfterCollection()
    {
        int collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection) return;
        sweptAtCollection = collections;
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].Owner.TryGetTarget(out _)) continue;
            RL.UnloadSound(loaded[i].Sound);
            loaded.RemoveAt(i);
        }
    }
}
