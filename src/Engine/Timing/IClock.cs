namespace Paintpots.Engine;

/// <summary>The source of real time for the frame loop: a wall clock in the window, a manual clock in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Now { get; }
}
