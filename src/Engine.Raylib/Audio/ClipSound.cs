namespace Paintpots.Engine.Raylib;

/// <summary>A short clip's samples loaded into raylib once; voices play aliases of it.</summary>
internal sealed class ClipSound
{
    public ClipSound(WeakReference<AudioClip> owner, Rl.Sound sound)
    {
        Owner = owner;
        Sound = sound;
    }

    public WeakReference<AudioClip> Owner { get; }
    public Rl.Sound Sound { get; }
}
