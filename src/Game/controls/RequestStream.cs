namespace Paintpots.Game;

/// <summary>
/// The requests to start an animation that come one after another, as a resting pointer's or an
/// open dialog's every frame (or nearly every frame): the first few start it, each when the last
/// run has ended; then it rests until the requests pause.
/// </summary>
public struct RequestStream
{
    /// <summary>Seconds without a request that end a stream.</summary>
    private const float Pause = 0.25f;

    private int started;
    private float lastAt;

    /// <summary>A request at <paramref name="now"/>: whether it starts the animation, which is not <paramref name="running"/>.</summary>
    public bool Starts(float now, bool running, int limit)
    {
        if (now - lastAt > Pause) started = 0;
        lastAt = now;
        if (running || started >= limit) return false;
        started++;
        return true;
    }
}
