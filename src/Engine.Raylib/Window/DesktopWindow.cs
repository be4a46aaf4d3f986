namespace Paintpots.Engine.Raylib;

/// <summary>
/// The one raylib window: resizable, with Escape left to the game as its back key rather than
/// closing the window.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const float FallbackDpi = 96f;

    /// <summary>Samples per pixel of the scene (see docs/architecture.md for how this was chosen).</summary>
    public const int DefaultSamples = 4;
    private const float MillimetresPerInch = 25.4f;

    private readonly ExposeWatch? exposeWatch;

    private DesktopWindow(ExposeWatch? exposeWatch) => this.exposeWatch = exposeWatch;

    /// <exception cref="InvalidOperationException">There is no display to open a window on.</exception>
    public static DesktopWindow Open(WindowSettings settings)
    {
        if (DisplayProbe.WhyNoDisplay(out var display) is { } reason) throw new InvalidOperationException(reason);
        using var heldUntilOpen = display;
        // A minimised or hidden window keeps running (slowly), so it still saves and hears a quit.
        var flags = Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.AlwaysRunWindow;
        if (settings.Hidden) flags |= Rl.ConfigFlags.HiddenWindow;
        // The renderer multisamples its own off-screen scene where it can; only without it does the window.
        if (settings.Samples > 1 && !GlFramebuffers.Available) flags |= Rl.ConfigFlags.Msaa4xHint;
        if (settings.VSync) flags |= Rl.ConfigFlags.VSyncHint;
        RL.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        WindowOpenGuard.Watch(settings.AppName, () => RL.InitWindow(settings.Width, settings.Height, settings.Title));
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display or no OpenGL 3.3)");
        RL.SetExitKey(Rl.KeyboardKey.Null);
        RL.SetWindowMinSize(320, 180);
        return new DesktopWindow(ExposeWatch.Open());
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    /// <summary>The window's close button was pressed.</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>The window has the keyboard focus and is not minimised.</summary>
    public bool IsActive => RL.IsWindowFocused() && !RL.IsWindowMinimized();

    /// <summary>The window is minimised: nobody sees it.</summary>
    public bool IsMinimised => RL.IsWindowMinimized();

    private bool? lastFocused;

    /// <summary>
    /// True when the window's picture must be shown again though nothing in it changed: the
    /// desktop uncovered, mapped or moved it, or it gained or lost the focus. Call once a frame.
    /// </summary>
    public bool TakeExposed()
    {
        bool focused = RL.IsWindowFocused();
        bool focusChanged = lastFocused.HasValue && lastFocused != focused;
        lastFocused = focused;
        bool exposed = exposeWatch?.TakeExposed() ?? false;
        return exposed || focusChanged || RL.IsWindowResized();
    }

    /// <summary>Dots per inch of the monitor the window is on, from its size in pixels and millimetres.</summary>
    public static float MonitorDpi()
    {
        int monitor = RL.GetCurrentMonitor();
        int millimetres = RL.GetMonitorPhysicalWidth(monitor);
        int pixels = RL.GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0) return FallbackDpi;
        float dpi = pixels / (millimetres / MillimetresPerInch);
        return dpi is > 20f and < 2000f ? dpi : FallbackDpi;
    }

    /// <summary>Sets raylib's frame pacing; 0 or less runs as fast as it can.</summary>
    public static void SetTargetFrameRate(int fps) => RL.SetTargetFPS(Math.Max(0, fps));

    public void Dispose()
    {
        exposeWatch?.Dispose();
        RL.CloseWindow();
    }
}
