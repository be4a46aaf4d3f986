namespace Paintpots.Engine.Raylib;

/// <summary>
/// Tells the game when the window loses focus or is minimised (focus lost, paused) and when it
/// comes back (focus, resumed). Only changes count: a window that was never given focus, as under
/// a bare X server, is not taken for one that lost it.
/// </summary>
public sealed class FocusFollower
{
    private bool? lastReported;
    private bool gameActive = true;

    /// <summary>False while the game has been told it is in the background.</summary>
    public bool GameActive => gameActive;

    /// <summary>Feeds this frame's window state; tells the host only when the state changed.</summary>
    public void Follow(bool windowActive, GameHost host)
    {
        bool changed = lastReported.HasValue && lastReported.Value != windowActive;
        lastReported = windowActive;
        if (!changed || windowActive == gameActive) return;
        gameActive = windowActive;
        host.SetFocus(windowActive);
        host.SetPaused(!windowActive);
    }
}
