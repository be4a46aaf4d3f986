using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class l
{
    private static readonly Vector3 CameraPoint = new(0, 0, -100);

    /// <summary>Plays the clip once at the camera, scaled by the sound level; nothing when sound is off.</summary>
    public static void play(GameRun run, AudioClip? snd, float volume)
    {
        var shared = run.cf.gg.s;
        if (shared.sound == MusicLevels.Off || snd == null) return;
        AudioSource.PlayClipAtPoint(run.World, snd, CameraPoint, volume * shared.level_sound());
    }

    /// <summary>Plays the built-in clip "sound.pak/" + <paramref name="sound"/>.</summary>
    public static void play(GameRun run, string sound, float volume) =>
        play(run, run.World.Resources.Load<AudioClip>("sound.pak/" + sound), volume);
}
