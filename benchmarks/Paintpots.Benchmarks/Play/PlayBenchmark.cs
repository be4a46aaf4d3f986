using System.Globalization;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Play;

/// <summary>
/// Times the real game's frame headless on the hardest page (the most hard-mode regions, played
/// in hard mode with label kind 5): idle frames, frames while a scripted player colours the page,
/// and the time from a page request to the first frame of the new page. Also counts the managed
/// bytes an idle frame allocates. The headless host draws nothing; its frame does include the
/// recording audio device and the pointer ray casts.
/// Arguments: [--frames N] timed frames per run (3000), [--warmup N] frames at a time, for at least three seconds (600), [--tap-every N]
/// frames between taps (6), [--changes N] page changes (20).
/// </summary>
public static class PlayBenchmark
{
    public const double GoalFrameP99Millis = 1.0;
    public const double GoalPageChangeMillis = 250.0;
    public const int HardMode = 2;
    public const int LabelKind = 5;
    public static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        int frames = 3000, warmup = 600, tapEvery = 6, changes = 20;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warmup" when i + 1 < args.Length: warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--tap-every" when i + 1 < args.Length: tapEvery = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--changes" when i + 1 < args.Length: changes = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"play: unknown argument {args[i]}");
                    Console.Error.WriteLine("usage: play [--frames N] [--warmup N] [--tap-every N] [--changes N]");
                    return 2;
            }
        }

        using var session = new PlaySession(1280, 720);
        var (hardest, other) = HardestPages(session.Run.Tables, session.AssetsPath);
        session.UseSettings(HardMode, LabelKind);
        session.ChangePage(hardest.page);
        int regions = session.Regions().Count;
        Console.WriteLine(Invariant($"page {hardest.page}: {hardest.regions} hard-mode regions in the table, {regions} built, {session.Run.State.ColourCount} colours; mode {HardMode}, label kind {LabelKind}; screen 1280x720"));
        Console.WriteLine("headless host: nothing is drawn; the frame includes input, the pointer ray casts, updates, tasks and the recording audio device");

        // The JIT moves hot methods to optimised code only after they have run for a while of wall
        // time, and a headless frame is short: warm up for long enough by the clock, tapping too.
        var player = new ScriptedPlayer(session, tapEvery);
        WarmUp(session, player, warmup);
        session.Run.Cache.Configuration.Wipe();
        session.Host.Step(warmup);
        var idle = new FrameStats(Timed(session, frames, null));
        Console.WriteLine(Invariant($"idle frames:    {idle}"));

        var playing = new FrameStats(Timed(session, frames, player));
        Console.WriteLine(Invariant($"tapping frames: {playing}"));
        Console.WriteLine(Invariant($"  player: a tap every {tapEvery} frames, {player.Taps} taps ({player.Missed} missed), {player.Coloured} regions coloured, {player.Finishes} pages finished (warm-up included)"));

        session.Run.Cache.Configuration.Wipe();
        session.Host.Step(warmup);
        double allocated = IdleAllocations(session, 600);
        Console.WriteLine(Invariant($"idle frame allocations: {allocated:0.#} bytes per frame"));

        // One change each way first, so that both pages' first-use costs are out of the timings.
        session.ChangePage(other.page);
        session.ChangePage(hardest.page);
        var changeTimes = new List<double>();
        var slowestFrames = new List<double>();
        var frameCounts = new List<int>();
        for (int i = 0; i < changes; i++)
        {
            var (millis, frameTimes) = session.ChangePage(i % 2 == 0 ? other.page : hardest.page);
            changeTimes.Add(millis);
            slowestFrames.Add(frameTimes.Max());
            frameCounts.Add(frameTimes.Count);
        }
        var change = new FrameStats(changeTimes);
        var slowest = new FrameStats(slowestFrames);
        Console.WriteLine(Invariant($"page change (pages {hardest.page} <-> {other.page}, {changes} changes): median {change.Percentile(50):0.0} ms, max {change.Max:0.0} ms, {frameCounts.Min()}-{frameCounts.Max()} frames each"));
        Console.WriteLine(Invariant($"  slowest frame of a change: median {slowest.Percentile(50):0.0} ms, max {slowest.Max:0.0} ms"));

        bool frameMet = playing.Percentile(99) <= GoalFrameP99Millis && idle.Percentile(99) <= GoalFrameP99Millis;
        bool changeMet = change.Max <= GoalPageChangeMillis;
        Console.WriteLine(Invariant($"goal frame p99 <= {GoalFrameP99Millis:0.0} ms: {(frameMet ? "met" : "NOT met")}"));
        Console.WriteLine(Invariant($"goal page change <= {GoalPageChangeMillis:0} ms: {(changeMet ? "met" : "NOT met")}"));
        return 0;
    }

    /// <summary>The two pages with the most hard-mode regions among the packs that were built.</summary>
    internal static ((int page, int regions) hardest, (int page, int regions) other) HardestPages(EditionTables url, string assets)
    {
        int edition = new BuildQueries(new BuildOptions()).ProductId("none");
        if (edition is < 0 or >= EditionTables.Editions) throw new InvalidOperationException($"The build's edition {edition} has no page tables.");
        var ranked = Enumerable.Range(1, EditionTables.Pages)
            .Where(p => File.Exists(Path.Combine(assets, PageLoader.PackFileName(p))))
            .Select(p => (page: p, regions: url.HardTotals[edition][p - 1]))
            .OrderByDescending(p => p.regions).ThenBy(p => p.page)
            .ToList();
        if (ranked.Count < 2) throw new InvalidOperationException("The page change needs two built page packs.");
        return (ranked[0], ranked[1]);
    }

    private static void WarmUp(PlaySession session, ScriptedPlayer player, int frames)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int done = 0;
        while (done < frames || watch.Elapsed < WarmUpTime)
        {
            session.Host.Step(frames);
            Timed(session, frames, player);
            done += 2 * frames;
        }
    }

    private static List<double> Timed(PlaySession session, int frames, ScriptedPlayer? player)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            player?.BeforeFrame();
            int before = session.Run.Cache.Configuration.ColouredCount();
            times.Add(session.TimedStep());
            player?.AfterFrame(before);
        }
        return times;
    }

    private static double IdleAllocations(PlaySession session, int frames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Host.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
