namespace Paintpots.Engine.Raylib;

/// <summary>
/// The desktop's services to the game: links open in the browser, screenshots are saved by the
/// renderer after the next frame (a bare file name goes to the screenshot folder), and the system
/// pointer shows and hides over the window.
/// </summary>
public sealed class RaylibPlatformServices : IPlatformServices
{
    private readonly ScreenshotRequests screenshots;
    private readonly string screenshotFolder;

    public RaylibPlatformServices(ScreenshotRequests screenshots, string screenshotFolder)
    {
        this.screenshots = screenshots;
        this.screenshotFolder = screenshotFolder;
    }

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void RequestScreenshot(string path) =>
        screenshots.Add(Path.IsPathRooted(path) ? path : Path.Combine(screenshotFolder, path));

    public void SetSystemPointerVisible(bool visible)
    {
        if (visible) RL.ShowCursor();
        else RL.HideCursor();
    }
}
