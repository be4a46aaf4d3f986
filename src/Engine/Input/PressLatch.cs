namespace Paintpots.Engine;

/// <summary>
/// The presses and releases of one button as they happened between frames, handed to the frames
/// in order, one press a frame: a press and its release inside one frame still give that frame a
/// down and an up, and another press in the same frame waits for the next one, so that no press
/// is lost however short it is or however slow the frames are.
/// </summary>
public sealed class PressLatch
{
    private readonly Queue<bool> changes = new();
    // The button as the last change queued leaves it.
    private bool last;

    public void Press()
    {
        if (last) return;
        changes.Enqueue(true);
        last = true;
    }

    public void Release()
    {
        if (!last) return;
        changes.Enqueue(false);
        last = false;
    }

    /// <summary>
    /// Takes what a device that reports states tells: whether the button was pressed since the last
    /// look (a press it latched itself) and whether it is held now. A press seen while the button
    /// already counts as held means it was let go in between.
    /// </summary>
    public void Observe(bool pressedSinceLastLook, bool heldNow)
    {
        if (pressedSinceLastLook)
        {
            Release();
            Press();
        }
        if (heldNow) Press(); else Release();
    }

    /// <summary>
    /// Hands this frame its changes, in order, through <paramref name="apply"/>: a release, or a
    /// press and perhaps its release. A press after anything else this frame waits for the next,
    /// so that a frame's down and up always belong to one press.
    /// </summary>
    public void Deliver(Action<bool> apply)
    {
        bool delivered = false;
        while (changes.Count > 0)
        {
            bool down = changes.Peek();
            if (down && delivered) return;
            changes.Dequeue();
            delivered = true;
            apply(down);
        }
    }
}
