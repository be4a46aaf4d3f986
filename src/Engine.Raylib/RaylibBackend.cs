namespace Paintpots.Engine.Raylib;

/// <summary>
/// The window, renderer, input, sound and desktop services of one run, opened together and
/// closed together. A host is built over them with <see cref="CreateServices"/>.
/// </summary>
public sealed class RaylibBackend : IDisposable
{
    private readonly IAudioDevice audio;
    private readonly ScreenshotRequests screenshots;

    private RaylibBackend(DesktopWindow window, RaylibRenderer renderer, RaylibInputSource input,
        RaylibPlatformServices platform, IAudioDevice audio, ScreenshotRequests screenshots)
    {
        this.screenshots = screenshots;
        Window = window;
        Renderer = renderer;
        Input = input;
        Platform = platform;
        this.audio = audio;
    }

    public DesktopWindow Window { get; }
    public RaylibRenderer Renderer { get; }
    public RaylibInputSource Input { get; }
    public RaylibPlatformServices Platform { get; }
    public IAudioDevice Audio => audio;
    /// <summary>False when no sound device could be opened and the game runs silent.</summary>
    public bool HasSound => audio is RaylibAudioDevice;

    /// <summary>Opens the window and the sound device.</summary>
    /// <param name="touch">The pointer acts as a finger.</param>
    /// <param name="screenshotFolder">Where screenshots asked for by bare file name go.</param>
    public static RaylibBackend Open(WindowSettings settings, bool touch, string screenshotFolder)
    {
        var window = DesktopWindow.Open(settings);
        var screenshots = new ScreenshotRequests();
        var renderer = new RaylibRenderer(screenshots, settings.Samples);
        var audio = RaylibAudioDevice.Open();
        return new RaylibBackend(window, renderer, new RaylibInputSource(touch),
            new RaylibPlatformServices(screenshots, screenshotFolder, settings.AppName), audio, screenshots);
    }

    /// <summary>The engine's services over this backend; the device facts take the window's current size.</summary>
    public EngineServices CreateServices(DeviceFacts device, IPreferenceStore prefs, ResourceStore? resources = null, IClock? clock = null)
    {
        device.ScreenWidth = Window.Width;
        device.ScreenHeight = Window.Height;
        return new EngineServices
        {
            Clock = clock ?? new StopwatchClock(),
            Device = device,
            Prefs = prefs,
            Audio = audio,
            Platform = Platform,
            Renderer = Renderer,
            InputSource = Input,
            ContainFailures = true,
            Resources = resources,
        };
    }

    /// <summary>
    /// Runs the host's game in the window until it quits (see <see cref="RaylibGameLoop"/>). False
    /// when a <paramref name="screenshotFile"/> was asked for and could not be saved whole.
    /// </summary>
    public bool Run(GameHost host, int? frames = null, string? screenshotFile = null, ILoopObserver? observer = null)
    {
        new RaylibGameLoop(host, Window, Renderer, Platform) { Observer = observer }.Run(frames, screenshotFile);
        return screenshotFile == null || screenshots.WasSaved(Path.GetFullPath(screenshotFile));
    }

    public void Dispose()
    {
        if (audio is IDisposable sound) sound.Dispose();
        Input.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }
}
