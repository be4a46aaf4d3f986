using System.Diagnostics;
using System.Globalization;
using Paintpots.Benchmarks.Play;

namespace Paintpots.Benchmarks.Frames;

/// <summary>
/// What one phase of the frame benchmark measured: each frame's work, the gaps between frame
/// starts, the frames actually drawn and how much of each was drawn again, the process's CPU
/// time (every thread, the GL driver's included) per second of wall time, and the managed bytes
/// allocated per second.
/// </summary>
public sealed class PhaseRecord
{
    private readonly List<double> work = new();
    private readonly List<double> gaps = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private TimeSpan cpuAtStart = CpuTime();
    private long bytesAtStart = GC.GetTotalAllocatedBytes();
    private bool running = true;
    private long lastStart;
    private double redrawnShares;
    private TimeSpan cpu;
    private long bytes;
    private double seconds;

    public PhaseRecord(string name) => Name = name;

    public string Name { get; }
    public int Drawn { get; private set; }
    public int Frames => work.Count;

    public void FrameStarted()
    {
        long now = Stopwatch.GetTimestamp();
        if (lastStart != 0) gaps.Add(Stopwatch.GetElapsedTime(lastStart, now).TotalMilliseconds);
        lastStart = now;
    }

    /// <param name="redrawn">The share of the frame's pixels drawn again, when it was drawn.</param>
    public void FrameEnded(TimeSpan frameWork, bool drawn, double redrawn)
    {
        work.Add(frameWork.TotalMilliseconds);
        if (!drawn) return;
        Drawn++;
        redrawnShares += redrawn;
    }

    public void Finish() => Suspend();

    /// <summary>Stops counting, so that two phases can take turns and each counts only its own time.</summary>
    public void Suspend()
    {
        if (!running) return;
        running = false;
        seconds += wall.Elapsed.TotalSeconds;
        cpu += CpuTime() - cpuAtStart;
        bytes += GC.GetTotalAllocatedBytes() - bytesAtStart;
        lastStart = 0;
    }

    /// <summary>Counts again after <see cref="Suspend"/>.</summary>
    public void Resume()
    {
        if (running) return;
        running = true;
        wall.Restart();
        cpuAtStart = CpuTime();
        bytesAtStart = GC.GetTotalAllocatedBytes();
    }

    public double CpuPerSecond => cpu.TotalSeconds / seconds;

    /// <summary>The median frame work, in milliseconds.</summary>
    public double MedianWork => new FrameStats(work).Percentile(50);

    public override string ToString()
    {
        var w = new FrameStats(work);
        var g = new FrameStats(gaps.Count > 0 ? gaps : [0]);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Name,-11} {Frames,5} frames ({Drawn} drawn) in {seconds:0.0} s | frame work p50 {w.Percentile(50):0.00} ms, p99 {w.Percentile(99):0.00} ms, max {w.Max:0.00} ms | longest gap {g.Max:0.0} ms | CPU {CpuPerSecond:0.000} s/s | allocated {bytes / seconds / 1024:0.0} KiB/s | drawn frames redrew {(Drawn > 0 ? 100.0 * redrawnShares / Drawn : 0):0.0}% of their area");
    }

    private static TimeSpan CpuTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
