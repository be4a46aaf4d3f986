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

    public AudioSource Source = null!;
    /// <summary>The music pack, kept open while the track plays from it.</summary>
    public ResourcePack? Pack;

    protected override void Start()
    {
        Source = AddComponent<AudioSource>();
        Source.Volume = MusicLevels.Volume(0);
        Source.Loop = true;
        LoadMusic();
    }

    /// <summary>Opens the music pack, takes its track and starts it at the stored level.</summary>
    public void LoadMusic()
    {
        var file = Path.Combine(Device.StreamingAssetsPath, PackName + ResourcePack.Extension);
        // A build without music is silent, not faulty: a missing pack is no warning.
        Pack = File.Exists(file) ? ResourcePack.Open(file) : null;
        Source.Clip = Pack?.Load<AudioClip>(PackName);
        Cache.Configuration.Shared.ApplyMusic(false);
    }

    public void Pause() => Source.Pause();

    public void Play() => Source.Play();

    protected override void OnDestroy()
    {
        Pack?.Unload(true);
        Pack = null;
    }
}
