namespace Paintpots.Engine;

/// <summary>The running game's frame time (see <see cref="TimeState"/>).</summary>
public static class Time
{
    private static TimeState State => Runtime.Current.Time;

    public static float time => State.time;
    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static long frameCount => State.frameCount;
    public static float timeScale { get => State.timeScale; set => State.timeScale = value; }
    public static int targetFrameRate { get => State.targetFrameRate; set => State.targetFrameRate = value; }
}
