namespace Paintpots.Engine.Raylib;

/// <summary>One source's sound in raylib: a short clip's sound or a long clip's stream.</summary>
internal interface IVoice : IDisposable
{
    AudioClip Clip { get; }
    bool IsPlaying { get; }
    void Play(float volume);
    void Pause();
    void Resume();
    void Stop();
    /// <summary>Follows the source's volume and loop flag; streams refill their buffers here.</summary>
    void Update(float volume, bool loop);
}
