namespace Paintpots.Engine;

/// <summary>Platform services that only remember what was asked: links opened, screenshots and pictures taken.</summary>
public sealed class RecordingPlatform : IPlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public List<string> Screenshots { get; } = new();
    /// <summary>How many pictures the game asked to save.</summary>
    public int PicturesSaved { get; private set; }
    public bool SystemPointerVisible { get; private set; } = true;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void RequestScreenshot(string path) => Screenshots.Add(path);
    public void SavePicture() => PicturesSaved++;
    public void SetSystemPointerVisible(bool visible) => SystemPointerVisible = visible;
}
