using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Benchmarks.Play;

/// <summary>
/// What the real game holds in managed memory, headless: after start-up and a minute of idle
/// frames, the managed heap after a full collection, how much of it is the texels of the textures
/// on show, and the heap again after each of 20 page changes, to show that changing pages does not
/// make it grow. The window's own cost (the GL driver's copies) is measured from outside by
/// benchmarks/window/states.sh.
/// Arguments: [--changes N] page changes (20).
/// </summary>
public static class MemoryBenchmark
{
    public const double GoalGrowthPercent = 5.0;

    public static int Run(string[] args)
    {
        int changes = 20;
        if (args.Length == 2 && args[0] == "--changes") changes = int.Parse(args[1], CultureInfo.InvariantCulture);
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: memory [--changes N]");
            return 2;
        }

        using var session = new PlaySession(1280, 720);
        session.Host.Step(60 * 60);
        Console.WriteLine(Invariant($"after a minute idle: managed heap {HeapMegabytes():0.0} MB, process resident {Environment.WorkingSet / 1048576.0:0} MB"));
        var (count, texels) = TexturesOnShow(session.World);
        Console.WriteLine(Invariant($"  textures on show: {count}, their texels {texels / 1048576.0:0.0} MB"));
        var info = GC.GetGCMemoryInfo();
        Console.WriteLine(Invariant($"  GC: {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")}, committed {info.TotalCommittedBytes / 1048576.0:0.0} MB, fragmented {info.FragmentedBytes / 1048576.0:0.0} MB"));

        var (hardest, other) = PlayBenchmark.HardestPages(session.Run.Tables, session.AssetsPath);
        // One change each way first, so that both pages' first-use costs are in the starting figure.
        session.ChangePage(other.page);
        session.ChangePage(hardest.page);
        double first = HeapMegabytes();
        var heaps = new List<double>();
        for (int i = 0; i < changes; i++)
        {
            session.ChangePage(i % 2 == 0 ? other.page : hardest.page);
            session.Host.Step(60);
            heaps.Add(HeapMegabytes());
        }
        double growth = (heaps[^1] - first) / first * 100;
        Console.WriteLine(Invariant($"managed heap over {changes} page changes (pages {hardest.page} <-> {other.page}): {first:0.0} MB before, {heaps.Min():0.0}-{heaps.Max():0.0} MB between, {heaps[^1]:0.0} MB after: {growth:+0.0;-0.0} %"));
        Console.WriteLine(Invariant($"goal growth <= {GoalGrowthPercent:0} %: {(growth <= GoalGrowthPercent ? "met" : "NOT met")}"));
        return 0;
    }

    private static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }

    /// <summary>The distinct textures the scene's renderers show, and the bytes of their texels.</summary>
    private static (int Count, long Bytes) TexturesOnShow(World world)
    {
        var seen = new HashSet<Texture>();
        foreach (var r in world.ComponentsOf<IRenderable>())
            if (r is MeshRenderer { SharedMaterial.MainTexture: { } t }) seen.Add(t);
        foreach (var t in seen) Console.WriteLine($"    {t.Name} {t.Width}x{t.Height}");
        return (seen.Count, seen.Sum(t => (long)t.Pixels.Length * 4));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
