namespace Paintpots.Engine;

/// <summary>
/// Frame time as the game sees it, derived from an <see cref="IClock"/> once per frame:
/// scaled time since start, the frame's scaled and unscaled durations, the time scale and the
/// target frame rate.
/// </summary>
public sealed class TimeState
{
    /// <summary>The longest frame the game is told about, so a stall does not teleport animations.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private double lastNow = double.NaN;

    public float time { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int targetFrameRate { get; set; } = 60;
    public long frameCount { get; private set; }

    /// <summary>Reads the clock and advances the frame's times.</summary>
    public void BeginFrame(IClock clock)
    {
        double now = clock.Now;
        float raw = double.IsNaN(lastNow) ? 0f : (float)Math.Max(0, now - lastNow);
        lastNow = now;
        unscaledDeltaTime = Math.Min(raw, MaxDeltaTime);
        unscaledTime += unscaledDeltaTime;
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        frameCount++;
    }
}
