namespace Paintpots.Engine;

/// <summary>Every service of one running engine: scene, time, input, resources, storage, audio, device.</summary>
public sealed class EngineContext
{
    internal EngineContext(EngineServices services)
    {
        Clock = services.Clock;
        Device = services.Device;
        Prefs = services.Prefs;
        Audio = services.Audio;
        Platform = services.Platform;
        Renderer = services.Renderer;
        SynchronousLoads = services.SynchronousLoads;
        Random = new Random(services.RandomSeed ?? Environment.TickCount);
        Resources = services.Resources ?? new ResourceStore(services.Device.AssetsPath);
        (Audio as RecordingAudioDevice)?.CountFramesOf(Time);
        World = new World(this);
        World.Tasks.Bind(Time);
        World.ContainFailures = services.ContainFailures;
    }

    public World World { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    /// <summary>The immediate-mode labels of the last frame, handed to the renderer.</summary>
    public GuiPass Gui { get; } = new();
    public IClock Clock { get; }
    public DeviceFacts Device { get; }
    public IPreferenceStore Prefs { get; }
    public IAudioDevice Audio { get; }
    public IPlatformServices Platform { get; }
    /// <summary>The backend's renderer; null when nothing is drawn.</summary>
    public IRenderer? Renderer { get; }
    public ResourceStore Resources { get; }
    public Random Random { get; }
    /// <summary>Resource packs are read on the main thread and done at the next frame (headless runs).</summary>
    public bool SynchronousLoads { get; }
    public bool HasFocus { get; internal set; } = true;
    public bool QuitRequested { get; internal set; }
}
