using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// A silent device that keeps a record of every sound played, with the frame it played in. It
/// keeps each source's play head so that <see cref="IsPlaying"/> ends when a clip would.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, float> playHeads = new();
    private readonly HashSet<AudioSource> paused = new();
    private readonly List<PlayedSound> played = new();
    private readonly List<AudioSource> heads = new();

    public IReadOnlyList<PlayedSound> Played => played;

    public void Clear() => played.Clear();

    public void PlayOneShot(AudioClip clip, Vector3 point, float volume) =>
        played.Add(new PlayedSound(clip.Name, volume, CurrentFrame(), null));

    public void Play(AudioSource source)
    {
        playHeads[source] = 0f;
        paused.Remove(source);
        played.Add(new PlayedSound(source.Clip!.Name, source.Volume, CurrentFrame(), source));
    }

    public void Pause(AudioSource source) => paused.Add(source);
    public void Resume(AudioSource source) => paused.Remove(source);

    public void Stop(AudioSource source)
    {
        playHeads.Remove(source);
        paused.Remove(source);
    }

    public bool IsPlaying(AudioSource source) => playHeads.ContainsKey(source) && !paused.Contains(source);

    public void Update(IReadOnlyList<AudioSource> sources, float unscaledDeltaTime)
    {
        heads.Clear();
        heads.AddRange(playHeads.Keys);
        foreach (var source in heads)
        {
            if (paused.Contains(source) || source.Clip == null) continue;
            float head = playHeads[source] + unscaledDeltaTime;
            if (head >= source.Clip.Length && !source.Loop) playHeads.Remove(source);
            else playHeads[source] = source.Loop && source.Clip.Length > 0 ? head % source.Clip.Length : head;
        }
    }

    private TimeState? frames;

    /// <summary>Counts the frames of the engine this device plays for (it is bound when that engine starts).</summary>
    internal void CountFramesOf(TimeState time) => frames = time;

    private long CurrentFrame() => frames?.FrameCount ?? 0;
}
