namespace Paintpots.Engine.Raylib;

/// <summary>
/// Runs the game in the window until it quits: one engine frame per drawn frame, the window's
/// size copied into the device facts before each, focus changes passed on, and the close button,
/// Ctrl+C and termination signals turned into the game's normal quit (which saves).
/// </summary>
public sealed class RaylibGameLoop
{
    private readonly GameHost host;
    private readonly DesktopWindow window;
    private readonly IRenderer renderer;
    private readonly IPlatformServices platform;
    private readonly FocusFollower focus = new();

    public RaylibGameLoop(GameHost host, DesktopWindow window, IRenderer renderer, IPlatformServices platform)
    {
        this.host = host;
        this.window = window;
        this.renderer = renderer;
        this.platform = platform;
    }

    /// <summary>
    /// Runs until the player or the game quits, or for <paramref name="frames"/> frames. With a
    /// <paramref name="screenshotFile"/> the last frame drawn is saved there.
    /// </summary>
    public void Run(int? frames = null, string? screenshotFile = null)
    {
        using var signals = new QuitSignals();
        var device = host.Context.Device;
        int targetFps = int.MinValue;
        bool lastFrameCaptured = false;
        for (int frame = 0; ; frame++)
        {
            if (signals.Requested || window.CloseRequested) break;
            if (frames.HasValue && frame >= frames.Value) break;

            focus.Follow(window.IsActive, host);
            device.ScreenWidth = window.Width;
            device.ScreenHeight = window.Height;
            int wanted = host.Context.Time.targetFrameRate;
            if (wanted != targetFps) DesktopWindow.SetTargetFrameRate(targetFps = wanted);

            bool last = frames.HasValue && frame == frames.Value - 1;
            if (last && screenshotFile != null)
            {
                platform.RequestScreenshot(screenshotFile);
                lastFrameCaptured = true;
            }
            if (!host.RunFrame()) break;
        }

        // Quitting from the window, a signal or the game itself: the frame on screen is already
        // shown, so it is drawn once more for the picture.
        if (screenshotFile != null && !lastFrameCaptured)
        {
            platform.RequestScreenshot(screenshotFile);
            renderer.Render(host.World, Camera.main, host.Context.Device, host.Context.Gui.Labels);
        }
        host.Quit();
    }
}
