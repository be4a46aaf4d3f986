using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    private static readonly Vector3 CameraPoint = new(0, 0, -100);

    /// <summary>Plays the clip once at the camera, scaled by the sound level; nothing when sound is off.</summary>
    public static void play(AudioClip? snd, float volume)
    {
        if (cf.gg.s.sound == MusicLevels.Off || snd == null) return;
        AudioSource.PlayClipAtPoint(snd, CameraPoint, volume * cf.gg.s.level_sound());
    }

    /// <summary>Plays the built-in clip "sound.pak/" + <paramref name="sound"/>.</summary>
    public static void play(string sound, float volume) => play(Resources.Load<AudioClip>("sound.pak/" + sound), volume);
}
