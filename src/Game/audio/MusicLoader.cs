using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The background track on the "music" child. The child survives scene rebuilds, so the track
/// loads once per run and keeps looping; the level decides whether it sounds and how loud.
/// </summary>
public sealed class MusicLoader : GameBehaviour
{
    /// <summary>The pack file in the streaming-assets folder and the clip inside it.</summary>
    public const string PackName = "music";

    public AudioSource audio_source = null!;
    /// <summary>The music pack, kept open while the track plays from it.</summary>
    public ResourcePack? music_bundle;

    protected override void Start()
    {
        audio_source = AddComponent<AudioSource>();
        audio_source.volume = MusicLevels.Volume(0);
        audio_source.loop = true;
        v_load_music();
    }

    /// <summary>Opens the music pack, takes its track and starts it at the stored level.</summary>
    public void v_load_music()
    {
        var file = Path.Combine(Device.streamingAssetsPath, PackName + ResourcePack.Extension);
        // A build without music is silent, not faulty: a missing pack is no warning.
        music_bundle = File.Exists(file) ? ResourcePack.Open(file) : null;
        audio_source.clip = music_bundle?.Load<AudioClip>(PackName);
        cf.gg.s.play_music(false);
    }

    public void pause() => audio_source.Pause();

    public void play() => audio_source.Play();

    protected override void OnDestroy()
    {
        music_bundle?.Unload(true);
        music_bundle = null;
    }
}
