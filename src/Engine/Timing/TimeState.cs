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

    public float Elapsed { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledElapsed { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    public long FrameCount { get; private set; }

    /// <summary>Reads the clock and advances the frame's times.</summary>
    public void BeginFrame(IClock clock)
    {
        double now = clock.Now;
        float raw = double.IsNaN(lastNow) ? 0f : (float)Math.Max(0, now - lastNow);
        lastNow = now;
        UnscaledDeltaTime = Math.Min(raw, MaxDeltaTime);
        UnscaledElapsed += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
