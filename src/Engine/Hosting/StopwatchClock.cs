using System.Diagnostics;

namespace Paintpots.Engine;

/// <summary>Real elapsed time, for the window.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;
}
