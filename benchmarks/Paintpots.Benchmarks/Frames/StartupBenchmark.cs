using System.Diagnostics;
using System.Globalization;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Frames;

/// <summary>
/// Start-up of the real game in the real window: "startup" runs whole processes of this program
/// ("startup-run"), each of which opens the window, boots the game with a fresh data folder and
/// quits on the first frame that shows the page; it reports, as medians, the time from the
/// process's start to the end of that frame, and from launching the process to its exit.
/// Arguments: [--runs N] (9).
/// </summary>
public static class StartupBenchmark
{
    private const string Marker = "first page frame after ";

    public static int Run(string[] args)
    {
        int runs = 9;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine("usage: startup [--runs N]");
                return 2;
            }
        }
        var firstFrames = new List<double>();
        var wholeRuns = new List<double>();
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("No path of this program.");
        for (int r = 0; r < runs; r++)
        {
            var start = new ProcessStartInfo(self)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("startup-run");
            long launched = Stopwatch.GetTimestamp();
            using var child = Process.Start(start) ?? throw new InvalidOperationException("The run did not start.");
            var output = child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            double whole = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
            int at = output.IndexOf(Marker, StringComparison.Ordinal);
            if (child.ExitCode != 0 || at < 0)
            {
                Console.Error.WriteLine($"startup: run {r + 1} failed (exit code {child.ExitCode}): {output}");
                return 1;
            }
            var millis = double.Parse(output[(at + Marker.Length)..].Split(' ')[0], CultureInfo.InvariantCulture);
            firstFrames.Add(millis);
            wholeRuns.Add(whole);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {r + 1}: first page frame {millis:0} ms after the process started; launch to exit {whole:0} ms"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median over {runs} runs: first page frame {Median(firstFrames):0} ms after the process started, launch to exit {Median(wholeRuns):0} ms"));
        return 0;
    }

    /// <summary>One whole run: the game from its start to the first frame that shows the page.</summary>
    public static int RunOnce()
    {
        string root = Path.Combine(Path.GetTempPath(), "paintpots-startup", Guid.NewGuid().ToString("N"));
        string data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        try
        {
            // As the game's program does: the built-ins the first frame takes decode while the window opens.
            var resources = new ResourceStore(assets);
            var preparing = Task.Run(() => ResourceCache.Prepare(resources));
            using var backend = RaylibBackend.Open(new WindowSettings { AppName = "Paintpots", Title = "Paintpots" }, touch: false, root);
            var device = new DeviceFacts
            {
                DataPath = data,
                AssetsPath = assets,
                StreamingAssetsPath = Path.Combine(assets, "streaming"),
                Dpi = DesktopWindow.MonitorDpi(),
            };
            using var host = new GameHost(backend.CreateServices(device, new FilePreferenceStore(data), resources));
            preparing.Wait();
            var probe = new FirstPageFrame(PaintpotsGame.Boot(host.World));
            backend.Run(host, observer: probe);
            if (probe.ShownAt is not { } shown) return 1;
            using var self = Process.GetCurrentProcess();
            var sinceStart = shown - self.StartTime.ToUniversalTime();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker}{sinceStart.TotalMilliseconds:0.0} ms"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static double Median(List<double> values) => new Play.FrameStats(values).Percentile(50);

    /// <summary>Quits once a frame has been drawn with the page's regions built and its picture on.</summary>
    private sealed class FirstPageFrame(GameRun run) : ILoopObserver
    {
        private const int MaxFrames = 3000;
        private int frames;
        private bool pageBuilt;

        public DateTime? ShownAt { get; private set; }

        public bool? WindowActive => null;

        public bool BeforeFrame()
        {
            if (ShownAt != null || ++frames > MaxFrames) return false;
            pageBuilt = PageShows();
            return true;
        }

        public void AfterFrame(TimeSpan work, bool drawn)
        {
            // The page was built before this frame's draw, so the frame just shown has it.
            if (drawn && (pageBuilt || PageShows())) ShownAt = DateTime.UtcNow;
        }

        private bool PageShows() =>
            !run.State.PageChangeRequested
            && run.World.Find("level") is { } level
            && level.GetComponent<PageLoader>() is { PackLoading: false }
            && level.Children.Any(c => c.GetComponent<Region>() != null);
    }
}
