using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The audio operations of the shared settings: the music and sound levels applied, stepped and shown.</summary>
public sealed partial class SharedSettings
{
    /// <summary>
    /// Applies the music level to the source of the "music" object; <paramref name="stop"/> pauses
    /// it whatever the level. Pausing keeps the play position, so the track goes on where it stopped.
    /// </summary>
    public void ApplyMusic(bool stop)
    {
        var source = owner.Run.World.Find("music")?.GetComponent<AudioSource>();
        if (source == null) return;
        if (Music != MusicLevels.Off && !stop)
        {
            source.Volume = MusicLevels.Volume(Music);
            if (source.IsPaused) source.UnPause();
            else if (!source.IsPlaying) source.Play();
        }
        else if (source.IsPlaying)
        {
            source.Pause();
        }
    }

    /// <summary>Steps the music to the next level and applies it at once.</summary>
    public void NextMusicLevel()
    {
        Music = MusicLevels.Next(Music);
        ApplyMusic(false);
    }

    /// <summary>Steps the sound effects to the next level; the next effect played uses it.</summary>
    public void NextSoundLevel() => Sound = MusicLevels.Next(Sound);

    /// <summary>The factor of the current sound level (1 for off, which the player tests itself).</summary>
    public float SoundFactor() => MusicLevels.SoundFactor(Sound);

    /// <summary>The settings icon of the current music level.</summary>
    public float[] MusicIcon() => Music switch
    {
        MusicLevels.Off => SettingsAtlas.music_off,
        MusicLevels.Quiet => SettingsAtlas.music_l1,
        MusicLevels.Loud => SettingsAtlas.music_l3,
        _ => SettingsAtlas.music_l2,
    };

    /// <summary>The settings icon of the current sound level.</summary>
    public float[] SoundIcon() => Sound switch
    {
        MusicLevels.Off => SettingsAtlas.sound_off,
        MusicLevels.Quiet => SettingsAtlas.sound_l1,
        MusicLevels.Loud => SettingsAtlas.sound_l3,
        _ => SettingsAtlas.sound_l2,
    };
}
