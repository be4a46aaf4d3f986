using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Where sound goes: the speakers in the window, a recorder in tests.</summary>
public interface IAudioDevice
{
    /// <summary>Plays the clip once from its start, not tied to any source.</summary>
    void PlayOneShot(AudioClip clip, Vector3 point, float volume);

    /// <summary>Starts (or restarts) a source's clip from the beginning.</summary>
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);

    /// <summary>True while the source's clip is sounding.</summary>
    bool IsPlaying(AudioSource source);

    /// <summary>Called once per frame: follows volume changes and streams long clips.</summary>
    void Update(IReadOnlyList<AudioSource> sources, float unscaledDeltaTime);
}
