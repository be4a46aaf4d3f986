/*
 * Measures what the engine adds to a frame by letting a GameHost and a BareRaylibLoop draw the
 * same scene into one window. Run warms up the host, hands the bare loop the items of a render
 * list built from that world, and times both in alternating rounds. Allocations are counted next,
 * and only then come the optional steps that disturb the world: the breakdown and the screenshot
 * without quads. Medians of the round averages give the ratio that is printed against the goal.
 */
using System.Diagnostics;
using System.Globalization;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;

namespace Paintpots.Benchmarks.Rendering;

/// <summary>
/// Compares the engine's whole frame (input, updates, tasks, render list, draws) over the
/// <see cref="RenderScene"/> with a bare raylib loop drawing the same geometry, in one window and
/// one run, rounds taken in turns; then counts the managed bytes an idle engine frame allocates.
/// Arguments: [--frames N] per round (300), [--rounds N] (5), [--window] to show the window,
/// [--breakdown] to time the engine's render list, ray cast and updates alone, [--screenshot FILE]
/// to save a picture of the scene without its quads.
/// </summary>
public static class RenderBenchmark
{
    /// <summary>
    /// Upper limit for the engine's median divided by the bare loop's: 2.5 ms against 2.0 ms gives
    /// 1.25 and just meets it.
    /// </summary>
    public const double GoalRatio = 1.25;

    /// <summary>
    /// Returns 2 for an argument it cannot place and 0 after a finished run, even when a goal is
    /// printed as NOT met, so a caller has to read the output.
    /// </summary>
    public static int Run(string[] args)
    {
        int frames = 300, rounds = 5;
        bool visible = false, breakdown = false;
        string? screenshot = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option; a trailing "--frames" falls through to
                // the default case and is reported as unknown. The ++i consumes the value so that
                // the loop does not read it as an option.
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--rounds" when i + 1 < args.Length: rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--window": visible = true; break;
                case "--breakdown": breakdown = true; break;
                case "--screenshot" when i + 1 < args.Length: screenshot = Path.GetFullPath(args[++i]); break;
                default:
                    Console.Error.WriteLine($"render: unknown argument {args[i]}");
                    Console.Error.WriteLine("usage: render [--frames N] [--rounds N] [--window] [--breakdown] [--screenshot FILE]");
                    return 2;
            }
        }

        using var window = DesktopWindow.Open(new WindowSettings { AppName = "Paintpots", Title = "Paintpots", Hidden = !visible, Samples = 1, VSync = false });
        // With a frame limit or vertical sync, both loops would mostly wait, and the ratio would
        // drift towards 1 whatever the engine costs.
        DesktopWindow.SetTargetFrameRate(0);
        // The renderer and the platform services get this same object, which links a request made
        // through services.Platform to the renderer that draws the next frame.
        var screenshots = new ScreenshotRequests();
        // Every draw is drawn every frame, as the bare loop does: kept draws and undrawn frames would not compare.
        using var renderer = new RaylibRenderer(screenshots, window.Events, samples: 1) { KeepUnchanged = false, SkipUnchangedFrames = false };
        var device = new DeviceFacts { ScreenWidth = window.Width, ScreenHeight = window.Height };
        var services = new EngineServices
        {
            Clock = new StopwatchClock(),
            Device = device,
            Prefs = new MemoryPreferenceStore(),
            Audio = new SilentAudioDevice(),
            Platform = new RaylibPlatformServices(screenshots, Path.GetTempPath(), "Paintpots"),
            Renderer = renderer,
            InputSource = new RaylibInputSource(touch: false, window),
        };
        using var host = new GameHost(services);
        RenderScene.Build(host.World);
        // Untimed frames take first-use costs, such as JIT compilation, out of the rounds; the
        // bare loop gets the same number below.
        for (int i = 0; i < 60; i++) host.RunFrame();

        var list = new RenderList();
        list.Build(host.World, host.World.MainCamera!);
        // Declared last, so disposed first: using declarations unwind in reverse, and the bare
        // loop releases its GPU resources while the window is still open.
        using var bare = new BareRaylibLoop(list.Items, host.World.MainCamera!, device.ScreenWidth, device.ScreenHeight);
        for (int i = 0; i < 60; i++) bare.Frame();

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        // Taking turns spreads slow drift, such as a changing processor clock, over both loops.
        // Each round adds one average per loop, so a single disturbed round has little pull on the
        // median.
        for (int r = 0; r < rounds; r++)
        {
            engineTimes.Add(Time(frames, () => host.RunFrame()));
            bareTimes.Add(Time(frames, bare.Frame));
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A few frames after the collection let the engine settle again before the counter is
        // read. The counter covers this thread only.
        for (int i = 0; i < 10; i++) host.RunFrame();
        const int idleFrames = 120;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < idleFrames; i++) host.RunFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Runs after the measurements because it updates the components many more times outside a
        // normal frame.
        if (breakdown) PrintBreakdown(host.World);
        if (screenshot != null)
        {
            // The quads hide the page; the picture shows where the backdrop, page and regions stand.
            host.World.Find(RenderScene.QuadsRoot)?.SetActive(false);
            services.Platform.RequestScreenshot(screenshot);
            host.RunFrame();
        }

        double engine = Median(engineTimes), raw = Median(bareTimes);
        double ratio = engine / raw;
        // The list was built before the quads could be hidden, so its count still describes the
        // timed scene.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene: {list.Items.Count} draws ({RenderScene.Quads} quads, {RenderScene.Regions * RenderScene.TrianglesPerRegion} region triangles), window {device.ScreenWidth}x{device.ScreenHeight}, {rounds} rounds of {frames} frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine frame (median): {engine:0.000} ms   rounds: {string.Join(", ", engineTimes.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)))}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib (median):  {raw:0.000} ms   rounds: {string.Join(", ", bareTimes.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)))}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio: {ratio:0.000} (goal <= {GoalRatio:0.00}) {(ratio <= GoalRatio ? "met" : "NOT met")}"));
        // The verdict tests the total, not the rounded average: 24 bytes over 120 frames prints as
        // 0.2 and is NOT met.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle frame allocations: {allocated / (double)idleFrames:0.#} bytes per frame ({allocated} over {idleFrames} frames) {(allocated == 0 ? "met" : "NOT met")}"));
        if (screenshot != null) Console.WriteLine("screenshot: " + screenshot);
        return 0;
    }

    /// <summary>
    /// Times three parts of the engine's work outside a frame, so their sum leaves out input and
    /// drawing. One list and one ray through the screen centre serve all repeats, which keeps the
    /// work alike from call to call.
    /// </summary>
    private static void PrintBreakdown(World world)
    {
        const int repeats = 200;
        var camera = world.MainCamera!;
        var list = new RenderList();
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(world.Device.Width / 2f, world.Device.Height / 2f));
        double build = Time(repeats, () => list.Build(world, camera));
        double raycast = Time(repeats, () => world.Physics.Raycast(ray, out _));
        double updates = Time(repeats, world.UpdateComponents);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"engine parts per frame: render list {build:0.000} ms, pointer ray cast {raycast:0.000} ms, updates {updates:0.000} ms"));
    }

    /// <summary>
    /// Returns the mean milliseconds per call, from one clock reading around the whole batch: 300
    /// calls in 600 ms give 2. The count must be above zero.
    /// </summary>
    private static double Time(int frames, Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// Sorts a copy, so the rounds are still printed in the order they ran. Three values 3, 1, 2
    /// give 2; four values 4, 1, 2, 3 give (2 + 3) / 2 = 2.5. Needs at least one value.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
