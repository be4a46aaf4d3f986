/*
 * Keeps no times of its own: reads and writes go to the given TimeState, whose BeginFrame advances
 * them.
 */
namespace Paintpots.Engine;

/// <summary>One world's frame time (see <see cref="TimeState"/>).</summary>
public sealed class Time
{
    private readonly TimeState state;

    internal Time(TimeState state) => this.state = state;

    public float Elapsed => state.Elapsed;
    public float DeltaTime => state.DeltaTime;
    public float UnscaledDeltaTime => state.UnscaledDeltaTime;
    public long FrameCount => state.FrameCount;
    /// <summary>
    /// A new scale reaches DeltaTime at the next BeginFrame; 0 holds Elapsed still.
    /// </summary>
    public float TimeScale { get => state.TimeScale; set => state.TimeScale = value; }
    public int TargetFrameRate { get => state.TargetFrameRate; set => state.TargetFrameRate = value; }
}
