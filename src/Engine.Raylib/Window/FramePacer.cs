using System.Diagnostics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Keeps the loop at a frame rate by sleeping until each frame's start on an even timeline; a
/// frame that ran late starts the timeline again instead of rushing the next ones.
/// </summary>
internal sealed class FramePacer
{
    private long next = Stopwatch.GetTimestamp();

    /// <summary>
    /// Sleeps until the next frame is due at <paramref name="fps"/>, or until <paramref name="wake"/>
    /// is set (a quit must not wait out a background frame's long period); 0 or less does not wait.
    /// </summary>
    public void Wait(int fps, WaitHandle? wake = null)
    {
        long now = Stopwatch.GetTimestamp();
        if (fps <= 0)
        {
            next = now;
            return;
        }
        long period = Stopwatch.Frequency / fps;
        next += period;
        if (next <= now)
        {
            // Late already: the next frame is due one period from now.
            next = now;
            return;
        }
        if (next - now > period) next = now + period;
        var wait = Stopwatch.GetElapsedTime(now, next);
        if (wait.TotalMilliseconds < 1) return;
        if (wake != null) wake.WaitOne(wait);
        else Thread.Sleep(wait);
    }
}
