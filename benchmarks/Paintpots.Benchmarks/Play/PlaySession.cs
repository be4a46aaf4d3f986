using System.Diagnostics;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Play;

/// <summary>
/// The real game in a headless host on the built assets, with a data folder of its own that is
/// removed afterwards. Loads pages as the pages menu does and times single frames.
/// </summary>
public sealed class PlaySession : IDisposable
{
    private const int MaxLoadFrames = 120;
    private readonly string root;

    public PlaySession(int screenWidth, int screenHeight)
    {
        root = Path.Combine(Path.GetTempPath(), "paintpots-bench", Guid.NewGuid().ToString("N"));
        string data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!File.Exists(Path.Combine(AssetsPath, AppPackLoader.PackName + ResourcePack.Extension)))
            throw new InvalidOperationException($"No built assets in {AssetsPath}; build the benchmarks project first.");
        var facts = new DeviceFacts
        {
            DataPath = data,
            AssetsPath = AssetsPath,
            StreamingAssetsPath = Path.Combine(AssetsPath, "streaming"),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Dpi = 96,
        };
        Host = HeadlessHost.Create(facts, new MemoryPreferenceStore());
        Run = PaintpotsGame.Boot(Host.World);
        Host.StepUntil(() => Host.World.Find("menu") != null, MaxLoadFrames);
        Host.StepUntil(PageReady, MaxLoadFrames);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameRun Run { get; }
    public string AssetsPath { get; }
    public World World => Host.World;
    public PageLoader Loader => World.Find("level")!.GetComponent<PageLoader>()!;

    /// <summary>The regions of the page on show.</summary>
    public List<Region> Regions() =>
        World.Find("level")!.Children.Select(c => c.GetComponent<Region>()).OfType<Region>().ToList();

    /// <summary>Sets the play settings the page is built with; they take effect at the next page load.</summary>
    public void UseSettings(int mode, int labelKind) => UseSettings(Run, mode, labelKind);

    /// <summary>Sets the play settings of <paramref name="run"/>; they take effect at its next page load.</summary>
    public static void UseSettings(GameRun run, int mode, int labelKind)
    {
        var cf = run.Cache;
        cf.Configuration.SetPlayMode(mode);
        cf.Configuration.SetLabelKind(labelKind);
        cf.Configuration.SetLargeLabels(0);
        cf.Configuration.SetYoungChildren(0);
    }

    /// <summary>
    /// Requests <paramref name="page"/> and steps until the first frame after its regions exist.
    /// Returns the wall time from the request to the end of that frame, and each frame's own time.
    /// </summary>
    public (double millis, List<double> frames) ChangePage(int page)
    {
        long start = Stopwatch.GetTimestamp();
        var gl = Run.State;
        gl.Page = page;
        gl.PageChangeRequested = true;
        var frames = new List<double>();
        do
        {
            frames.Add(TimedStep());
            if (frames.Count > MaxLoadFrames) throw new TimeoutException($"Page {page} did not load within {MaxLoadFrames} frames.");
        }
        while (!(PageReady() && World.Find("level")!.Children.Any(c => c.GetComponent<Region>() != null)));
        frames.Add(TimedStep());
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, frames);
    }

    /// <summary>Runs one frame and returns its wall time in milliseconds.</summary>
    public double TimedStep()
    {
        long start = Stopwatch.GetTimestamp();
        Host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private bool PageReady() => !Run.State.PageChangeRequested && World.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false };
}
