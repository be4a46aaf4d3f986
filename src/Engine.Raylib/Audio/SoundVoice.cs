namespace Paintpots.Engine.Raylib;

/// <summary>
/// A short clip played from memory through its own alias of the clip's sound, so that several
/// sources and one-shots can play the same clip at once. A loop restarts when the sound ends.
/// </summary>
internal sealed class SoundVoice : IVoice
{
    private readonly Rl.Sound alias;
    private bool started;
    private bool paused;
    private float volume = -1f;

    public SoundVoice(AudioClip clip, Rl.Sound sound)
    {
        Clip = clip;
        alias = RL.LoadSoundAlias(sound);
    }

    public AudioClip Clip { get; }
    public bool IsPlaying => started && !paused && RL.IsSoundPlaying(alias);

    public void Play(float volume)
    {
        SetVolume(volume);
        RL.PlaySound(alias);
        started = true;
        paused = false;
    }

    public void Pause()
    {
        if (!started) return;
        RL.PauseSound(alias);
        paused = true;
    }

    public void Resume()
    {
        if (!started || !paused) return;
        RL.ResumeSound(alias);
        paused = false;
    }

    public void Stop()
    {
        RL.StopSound(alias);
        started = false;
        paused = false;
    }

    public void Update(float volume, bool loop)
    {
        SetVolume(volume);
        if (loop && started && !paused && !RL.IsSoundPlaying(alias)) RL.PlaySound(alias);
    }

    public void Dispose() => RL.UnloadSoundAlias(alias);

    private void SetVolume(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (value == volume) return;
        volume = value;
        RL.SetSoundVolume(alias, value);
    }
}
