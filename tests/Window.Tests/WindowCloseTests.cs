namespace Paintpots.Window.Tests;

/// <summary>
/// The window manager's Close must reach the frame loop however the frame reads the window's
/// events: the input reads them at the frame's start and the renderer again at its end, and a
/// close that arrived while the loop waited between frames must not be lost between the two.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCloseTests(GameWindow window)
{
    [WindowFact]
    public void A_close_sent_between_frames_is_still_asked_for_after_the_frame()
    {
        window.Step();
        Assert.False(window.Window.CloseRequested);

        Assert.True(WindowManagerClose.Send() > 0, "no window of this process to send the close to");

        window.StepUntil(() => window.Window.CloseRequested);
        // Further frames read the events again; the request stays until the loop serves it.
        window.Step(2);
        Assert.True(window.Window.CloseRequested);
    }
}
