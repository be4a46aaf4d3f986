namespace Paintpots.Engine;

/// <summary>What a resumable task waits for before its next step. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>True when the task may take its next step this frame.</summary>
    internal abstract bool IsDone(TimeState time);

    /// <summary>Waits the given seconds of scaled time; at time scale 0 it never ends.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits until the next frame.</summary>
    public static Wait Frame() => new FrameWait();

    /// <summary>Waits until an asynchronous operation (a pack fetch, say) is done.</summary>
    public static Wait For(IAsyncOperation operation) => new OperationWait(operation);

    private sealed class SecondsWait(float seconds) : Wait
    {
        private float elapsed = -1f;

        internal override bool IsDone(TimeState time)
        {
            // The frame that yields does not count: the wait starts with the next frame's time.
            if (elapsed < 0f) { elapsed = 0f; return false; }
            elapsed += time.DeltaTime;
            return elapsed >= seconds;
        }
    }

    private sealed class FrameWait : Wait
    {
        internal override bool IsDone(TimeState time) => true;
    }

    private sealed class OperationWait(IAsyncOperation operation) : Wait
    {
        internal override bool IsDone(TimeState time) => operation.IsDone;
    }
}
