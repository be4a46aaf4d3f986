using BenchmarkDotNet.Running;
using Paintpots.Benchmarks.Frames;
using Paintpots.Benchmarks.Play;
using Paintpots.Benchmarks.Rendering;

namespace Paintpots.Benchmarks;

/// <summary>
/// "render" runs the engine's frame against a bare raylib loop in a real window; "play" times the
/// real game's frame and page changes headless on the hardest page; "memory" shows what it holds
/// in managed memory and that page changes do not make it grow; "frames" runs the real game
/// in the real window and measures its frames idle, unfocused, colouring and changing pages; "startup"
/// times whole processes from their start to the first frame that shows the page; anything else
/// goes to BenchmarkDotNet's switcher over the benchmark classes of this assembly.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "play") return PlayBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "memory") return MemoryBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "frames") return FramesBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup") return StartupBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup-run") return StartupBenchmark.RunOnce();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
