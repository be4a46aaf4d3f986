using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    private static readonly Vector3 CameraPoint = new(0, 0, -100);

    /// <summary>Plays the clip once at the camera, scaled by the sound level; nothing when sound is off.</summary>
    public static void play(AudioClip? snd, float volume)
    {
        int setting = cf.gg.s.sound;
        if (setting == 1 || snd == null) return;
        float level = setting switch { 0 => 1f, 2 => 0.5f, 3 => 2f, _ => 1f };
        AudioSource.PlayClipAtPoint(snd, CameraPoint, volume * level);
    }

    /// <summary>Plays the built-in clip "sound.pak/" + <paramref name="sound"/>.</summary>
    public static void play(string sound, float volume) => play(Resources.Load<AudioClip>("sound.pak/" + sound), volume);
}
