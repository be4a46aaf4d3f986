using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The device used when no sound device could be opened: sources behave as they would (a clip
/// plays for its length, loops, pauses), nothing sounds, and nothing is kept of what played.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, PlayHead> heads = new();

    public void PlayOneShot(AudioClip clip, Vector3 point, float volume) { }

    public void Play(AudioSource source)
    {
        if (source.Clip != null) heads[source] = new PlayHead();
    }

    public void Pause(AudioSource source)
    {
        if (heads.TryGetValue(source, out var head)) head.Paused = true;
    }

    public void Resume(AudioSource source)
    {
        if (heads.TryGetValue(source, out var head)) head.Paused = false;
    }

    public void Stop(AudioSource source) => heads.Remove(source);

    public bool IsPlaying(AudioSource source) => heads.TryGetValue(source, out var head) && !head.Paused;

    public void Update(IReadOnlyList<AudioSource> sources, float unscaledDeltaTime)
    {
        foreach (var (source, head) in heads)
        {
            if (head.Paused) continue;
            float length = source.Clip?.Length ?? 0f;
            head.Seconds += unscaledDeltaTime;
            if (head.Seconds < length) continue;
            if (source.Loop && length > 0 && !source.IsDestroyed) head.Seconds %= length;
            else heads.Remove(source);
        }
    }

    private sealed class PlayHead
    {
        public float Seconds;
        public bool Paused;
    }
}
