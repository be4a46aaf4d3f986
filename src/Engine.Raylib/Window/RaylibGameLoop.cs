using System.Diagnostics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Runs the game in the window until it quits: one engine frame per loop turn, the window's size
/// copied into the device facts before each, focus changes passed on, and the close button,
/// Ctrl+C and termination signals turned into the game's normal quit (which saves). The loop
/// paces itself at the game's target frame rate, and at a few frames per second while the window
/// is in the background, fewer still while it is minimised.
/// </summary>
public sealed class RaylibGameLoop
{
    /// <summary>
    /// Frames per second while the window is in the background or minimised: enough to keep the
    /// music's buffers filled and to answer a quit at once, little enough to cost almost nothing.
    /// </summary>
    public const int BackgroundFrameRate = 10;

    /// <summary>
    /// Frames per second while the window is minimised: it shows nothing and the music is paused,
    /// so the loop only has to notice the window coming back or closing, within a quarter second; a
    /// signal wakes it at once.
    /// </summary>
    public const int MinimisedFrameRate = 4;

    private readonly GameHost host;
    private readonly DesktopWindow window;
    private readonly RaylibRenderer renderer;
    private readonly IPlatformServices platform;
    private readonly FocusFollower focus = new();
    private readonly FramePacer pacer = new();

    public RaylibGameLoop(GameHost host, DesktopWindow window, RaylibRenderer renderer, IPlatformServices platform)
    {
        this.host = host;
        this.window = window;
        this.renderer = renderer;
        this.platform = platform;
    }

    /// <summary>Watches every frame (a benchmark); null for none.</summary>
    public ILoopObserver? Observer { get; init; }

    /// <summary>
    /// Runs until the player or the game quits, or for <paramref name="frames"/> frames. With a
    /// <paramref name="screenshotFile"/> the last frame drawn is saved there.
    /// </summary>
    public void Run(int? frames = null, string? screenshotFile = null)
    {
        // A quit is served at once: the frame under way draws nothing more, the game saves, and the
        // loop ends without another frame.
        using var signals = new QuitSignals(renderer.Stop);
        var device = host.Context.Device;
        bool lastFrameCaptured = false;
        // raylib's own pacing would wait inside the frame; the loop waits between frames instead.
        DesktopWindow.SetTargetFrameRate(0);
        for (int frame = 0; ; frame++)
        {
            if (QuitAsked())
            {
                renderer.Stop();
                break;
            }
            if (frames.HasValue && frame >= frames.Value) break;
            if (Observer?.BeforeFrame() == false) break;

            long start = Stopwatch.GetTimestamp();
            focus.Follow(Observer?.WindowActive ?? window.IsActive, host);
            device.ScreenWidth = window.Width;
            device.ScreenHeight = window.Height;
            renderer.WindowMinimised = window.IsMinimised;
            if (window.TakeExposed()) renderer.ShowAgain();

            bool last = frames.HasValue && frame == frames.Value - 1;
            if (last && screenshotFile != null)
            {
                platform.RequestScreenshot(screenshotFile);
                lastFrameCaptured = true;
            }
            bool goOn = host.RunFrame();
            Observer?.AfterFrame(Stopwatch.GetElapsedTime(start), renderer.LastFrameDrawn);
            if (!goOn) break;
            // A close the frame's reads of the events saw is served now, not after another wait.
            if (QuitAsked())
            {
                renderer.Stop();
                break;
            }
            int rate = focus.GameActive ? host.Context.Time.TargetFrameRate : window.IsMinimised ? MinimisedFrameRate : BackgroundFrameRate;
            pacer.Wait(rate, signals.Raised);
        }

        bool QuitAsked() => signals.Requested || window.CloseRequested;

        // Saved first, whatever comes after.
        host.Quit();
        // Quitting from the window, a signal or the game itself: the frame on screen is already
        // shown, so it is drawn once more for the picture asked for, and only for it.
        if (screenshotFile != null && !lastFrameCaptured)
        {
            platform.RequestScreenshot(screenshotFile);
            renderer.Render(host.World, host.World.MainCamera, host.Context.Device, host.Context.Gui.Labels);
        }
    }
}
