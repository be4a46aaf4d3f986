using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Input for the headless host: events queued by a test, applied at the start of the frames they are meant for.</summary>
internal sealed class HeadlessInput : IInputSource
{
    private readonly Queue<Action<InputState>> nextFrames = new();

    /// <summary>Queues a change for the next frame; a null entry leaves a frame without change.</summary>
    public void Enqueue(Action<InputState> change) => nextFrames.Enqueue(change);

    public void Poll(InputState state, DeviceFacts device)
    {
        if (nextFrames.Count > 0) nextFrames.Dequeue()(state);
    }

    public static Action<InputState> MoveTo(Vector2 screen) => s => s.PointerPosition = screen;
}
