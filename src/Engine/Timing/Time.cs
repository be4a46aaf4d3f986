namespace Paintpots.Engine;

/// <summary>One world's frame time (see <see cref="TimeState"/>).</summary>
public sealed class Time
{
    private readonly TimeState state;

    internal Time(TimeState state) => this.state = state;

    public float time => state.time;
    public float deltaTime => state.deltaTime;
    public float unscaledDeltaTime => state.unscaledDeltaTime;
    public long frameCount => state.frameCount;
    public float timeScale { get => state.timeScale; set => state.timeScale = value; }
    public int targetFrameRate { get => state.targetFrameRate; set => state.targetFrameRate = value; }
}
