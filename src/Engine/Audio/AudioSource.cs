namespace Paintpots.Engine;

/// <summary>Plays one clip, optionally looping, at a volume that can change while it plays.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsPaused { get; private set; }

    public bool IsPlaying => Clip != null && World.Context.Audio.IsPlaying(this);

    public void Play()
    {
        if (Clip == null) return;
        IsPaused = false;
        World.Context.Audio.Play(this);
    }

    public void Pause()
    {
        if (Clip == null) return;
        IsPaused = true;
        World.Context.Audio.Pause(this);
    }

    public void UnPause()
    {
        if (Clip == null || !IsPaused) return;
        IsPaused = false;
        World.Context.Audio.Resume(this);
    }

    public void Stop()
    {
        IsPaused = false;
        World.Context.Audio.Stop(this);
    }

    /// <summary>Plays a clip once at a world point of <paramref name="world"/>, at the given volume.</summary>
    public static void PlayClipAtPoint(World world, AudioClip clip, System.Numerics.Vector3 point, float volume) =>
        world.Context.Audio.PlayOneShot(clip, point, volume);

    protected override void OnDestroy() => World.Context.Audio.Stop(this);
}
