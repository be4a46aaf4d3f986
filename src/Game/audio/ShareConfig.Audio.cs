using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The audio operations of the shared settings: the music and sound levels applied, stepped and shown.</summary>
public sealed partial class ShareConfig
{
    /// <summary>
    /// Applies the music level to the source of the "music" object; <paramref name="stop"/> pauses
    /// it whatever the level. Pausing keeps the play position, so the track goes on where it stopped.
    /// </summary>
    public void play_music(bool stop)
    {
        var source = owner.run.World.Find("music")?.GetComponent<AudioSource>();
        if (source == null) return;
        if (music != MusicLevels.Off && !stop)
        {
            source.volume = MusicLevels.Volume(music);
            if (source.isPaused) source.UnPause();
            else if (!source.isPlaying) source.Play();
        }
        else if (source.isPlaying)
        {
            source.Pause();
        }
    }

    /// <summary>Steps the music to the next level and applies it at once.</summary>
    public void change_music()
    {
        music = MusicLevels.Next(music);
        play_music(false);
    }

    /// <summary>Steps the sound effects to the next level; the next effect played uses it.</summary>
    public void change_sound() => sound = MusicLevels.Next(sound);

    /// <summary>The factor of the current sound level (1 for off, which the player tests itself).</summary>
    public float level_sound() => MusicLevels.SoundFactor(sound);

    /// <summary>The settings icon of the current music level.</summary>
    public float[] tex_music() => music switch
    {
        MusicLevels.Off => a_settings.music_off,
        MusicLevels.Quiet => a_settings.music_l1,
        MusicLevels.Loud => a_settings.music_l3,
        _ => a_settings.music_l2,
    };

    /// <summary>The settings icon of the current sound level.</summary>
    public float[] tex_sound() => sound switch
    {
        MusicLevels.Off => a_settings.sound_off,
        MusicLevels.Quiet => a_settings.sound_l1,
        MusicLevels.Loud => a_settings.sound_l3,
        _ => a_settings.sound_l2,
    };
}
