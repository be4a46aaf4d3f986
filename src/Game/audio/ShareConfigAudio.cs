using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The audio operations of the shared settings: the music and sound levels applied, stepped and
/// shown. Called as members of <see cref="ShareConfig"/> (<c>cf.gg.s.play_music(false)</c>).
/// </summary>
public static class ShareConfigAudio
{
    /// <summary>
    /// Applies the music level to the source of the "music" object; <paramref name="stop"/> pauses
    /// it whatever the level. Pausing keeps the play position, so the track goes on where it stopped.
    /// </summary>
    public static void play_music(this ShareConfig s, bool stop)
    {
        if (!Runtime.IsRunning) return;
        var source = Runtime.Current.World.Find("music")?.GetComponent<AudioSource>();
        if (source == null) return;
        if (s.music != MusicLevels.Off && !stop)
        {
            source.volume = MusicLevels.Volume(s.music);
            if (source.isPaused) source.UnPause();
            else if (!source.isPlaying) source.Play();
        }
        else if (source.isPlaying)
        {
            source.Pause();
        }
    }

    /// <summary>Steps the music to the next level and applies it at once.</summary>
    public static void change_music(this ShareConfig s)
    {
        s.music = MusicLevels.Next(s.music);
        s.play_music(false);
    }

    /// <summary>Steps the sound effects to the next level; the next effect played uses it.</summary>
    public static void change_sound(this ShareConfig s) => s.sound = MusicLevels.Next(s.sound);

    /// <summary>The factor of the current sound level (1 for off, which the player tests itself).</summary>
    public static float level_sound(this ShareConfig s) => MusicLevels.SoundFactor(s.sound);

    /// <summary>The settings icon of the current music level.</summary>
    public static float[] tex_music(this ShareConfig s) => s.music switch
    {
        MusicLevels.Off => a_settings.music_off,
        MusicLevels.Quiet => a_settings.music_l1,
        MusicLevels.Loud => a_settings.music_l3,
        _ => a_settings.music_l2,
    };

    /// <summary>The settings icon of the current sound level.</summary>
    public static float[] tex_sound(this ShareConfig s) => s.sound switch
    {
        MusicLevels.Off => a_settings.sound_off,
        MusicLevels.Quiet => a_settings.sound_l1,
        MusicLevels.Loud => a_settings.sound_l3,
        _ => a_settings.sound_l2,
    };
}
