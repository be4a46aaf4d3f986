namespace Paintpots.Engine.Raylib;

/// <summary>
/// The desktop's services to the game: links open in the browser, screenshots are saved by the
/// renderer after the next frame (a bare file name and the player's pictures go to the screenshot folder), and the system
/// pointer shows and hides over the window.
/// </summary>
public sealed class RaylibPlatformServices : IPlatformServices
{
    private readonly ScreenshotRequests screenshots;
    private readonly string screenshotFolder;
    private readonly PictureNames pictures;

    public RaylibPlatformServices(ScreenshotRequests screenshots, string screenshotFolder, string appName)
    {
        this.screenshots = screenshots;
        this.screenshotFolder = screenshotFolder;
        pictures = new PictureNames(screenshotFolder, appName);
    }

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void RequestScreenshot(string path) =>
        screenshots.Add(Path.IsPathRooted(path) ? path : Path.Combine(screenshotFolder, path));

    // The picture is named after the local time the player pressed the button.
    public void SavePicture() => screenshots.Add(pictures.Next(DateTime.Now));

    public void SetSystemPointerVisible(bool visible)
    {
        if (visible) RL.ShowCursor();
        else RL.HideCursor();
    }
}
