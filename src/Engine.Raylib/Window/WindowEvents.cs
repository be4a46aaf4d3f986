namespace Paintpots.Engine.Raylib;

/// <summary>
/// Every read of the window's events goes through here, so that a request to close the window is
/// kept once seen. raylib holds the close request only until its next read (it reads at
/// PollInputEvents and again at the end of EndDrawing), and a frame reads more than once: the
/// input at the frame's start, the renderer at its end. A Close that arrived while the loop waited
/// between frames was seen by the first read and gone by the time the loop asked.
/// </summary>
public sealed class WindowEvents
{
    private bool closeSeen;

    /// <summary>The window was asked to close (its close button, the window manager's Close) at any read so far.</summary>
    public bool CloseRequested
    {
        get
        {
            Note();
            return closeSeen;
        }
    }

    /// <summary>Reads the devices' and the window's events now.</summary>
    public void Poll()
    {
        RL.PollInputEvents();
        Note();
    }

    /// <summary>Shows the frame drawn; raylib reads the events after it.</summary>
    public void EndDrawing()
    {
        RL.EndDrawing();
        Note();
    }

    private void Note() => closeSeen |= RL.WindowShouldClose();
}
