using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    private static readonly Vector3 CameraPoint = new(0, 0, -100);

    /// <summary>Plays the clip once at the camera, scaled by the sound level; nothing when sound is off.</summary>
    public static void PlaySound(GameRun run, AudioClip? snd, float volume)
    {
        var shared = run.Cache.Configuration.Shared;
        if (shared.Sound == MusicLevels.Off || snd == null) return;
        AudioSource.PlayClipAtPoint(run.World, snd, CameraPoint, volume * shared.SoundFactor());
    }

    /// <summary>Plays the built-in clip "sound.pak/" + <paramref name="sound"/>.</summary>
    public static void PlaySound(GameRun run, string sound, float volume) =>
        PlaySound(run, run.World.Resources.Load<AudioClip>("sound.pak/" + sound), volume);
}
