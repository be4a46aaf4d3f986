using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Game;

namespace Paintpots.Window.Tests;

/// <summary>
/// The real game in one real window, shared by the window tests (raylib opens one window per
/// process): frames are run one at a time by the tests, and pictures of them read back.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(60);
    private readonly string root;
    private readonly RaylibBackend? backend;

    public GameWindow()
    {
        root = Path.Combine(Path.GetTempPath(), "paintpots-window-tests", Guid.NewGuid().ToString("N"));
        Device = new DeviceFacts();
        // Without a display the tests are skipped; the window is not tried.
        if (new WindowFactAttribute().Skip != null) return;
        string data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var backend = this.backend = RaylibBackend.Open(new WindowSettings { AppName = "Paintpots", Title = "Paintpots", VSync = false }, touch: false, root);
        var device = new DeviceFacts
        {
            DataPath = data,
            AssetsPath = assets,
            StreamingAssetsPath = Path.Combine(assets, "streaming"),
            Dpi = 96,
        };
        var services = backend.CreateServices(device, new MemoryPreferenceStore());
        Input = new PointerInput(services.InputSource!);
        // A fault fails the test here, as in every other test: the window's containment is left off.
        Host = new GameHost(services with { InputSource = Input, ContainFailures = false });
        Device = device;
        Run = PaintpotsGame.Boot(Host.World);
        StepUntil(() => Host.World.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false } && !Run.State.PageChangeRequested);
    }

    public GameHost Host { get; } = null!;
    public GameRun Run { get; } = null!;
    public PointerInput Input { get; } = null!;
    public DeviceFacts Device { get; }
    public RaylibRenderer Renderer => backend!.Renderer;
    public World World => Host.World;

    /// <summary>Loads a page in a play mode and label kind and lets it settle (pots grown in, fades done).</summary>
    public void LoadPage(int page, int mode, int kind)
    {
        var gl = Run.State;
        var cf = Run.Cache;
        cf.Configuration.SetPlayMode(mode);
        cf.Configuration.SetLabelKind(kind);
        cf.Configuration.SetLargeLabels(0);
        cf.Configuration.SetYoungChildren(0);
        gl.Page = page;
        gl.PageChangeRequested = true;
        Step();
        StepUntil(() => !gl.PageChangeRequested && World.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false });
        Step(120);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame();
    }

    // Packs load on worker threads: the wait is by the clock, not by a number of frames.
    public void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + LoadTime;
        while (!done() && DateTime.UtcNow < deadline) Host.RunFrame();
        if (!done()) throw new TimeoutException("The game did not get there in time.");
    }

    /// <summary>Runs one frame and returns its picture as the window shows it.</summary>
    public Texture StepAndCapture()
    {
        var file = NextFile();
        backend!.Platform.RequestScreenshot(file);
        Host.RunFrame();
        return Read(file);
    }

    /// <summary>Draws the scene as it stands once more, without running a frame.</summary>
    public void Redraw() => Renderer.Render(World, World.MainCamera, Device, Host.Context.Gui.Labels);

    /// <summary>Draws the scene as it stands once more, without running a frame, and returns the picture.</summary>
    public Texture RedrawAndCapture()
    {
        var file = NextFile();
        backend!.Platform.RequestScreenshot(file);
        Renderer.Render(World, World.MainCamera, Device, Host.Context.Gui.Labels);
        return Read(file);
    }

    public void Dispose()
    {
        Host?.Dispose();
        backend?.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private int shots;

    private string NextFile() => Path.Combine(root, $"frame{shots++}.png");

    private static Texture Read(string file) =>
        Texture.FromPng(File.ReadAllBytes(file)) ?? throw new InvalidDataException("The frame's picture could not be read: " + file);
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<GameWindow>
{
    public const string Name = "window";
}
