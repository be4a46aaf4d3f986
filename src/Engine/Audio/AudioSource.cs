namespace Paintpots.Engine;

/// <summary>Plays one clip, optionally looping, at a volume that can change while it plays.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public bool loop { get; set; }
    public bool isPaused { get; private set; }

    public bool isPlaying => clip != null && World.Context.Audio.IsPlaying(this);

    public void Play()
    {
        if (clip == null) return;
        isPaused = false;
        World.Context.Audio.Play(this);
    }

    public void Pause()
    {
        if (clip == null) return;
        isPaused = true;
        World.Context.Audio.Pause(this);
    }

    public void UnPause()
    {
        if (clip == null || !isPaused) return;
        isPaused = false;
        World.Context.Audio.Resume(this);
    }

    public void Stop()
    {
        isPaused = false;
        World.Context.Audio.Stop(this);
    }

    /// <summary>Plays a clip once at a world point of <paramref name="world"/>, at the given volume.</summary>
    public static void PlayClipAtPoint(World world, AudioClip clip, System.Numerics.Vector3 point, float volume) =>
        world.Context.Audio.PlayOneShot(clip, point, volume);

    protected override void OnDestroy() => World.Context.Audio.Stop(this);
}
