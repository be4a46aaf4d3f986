namespace Paintpots.Engine;

/// <summary>Application-level requests: quit, open a link, take a screenshot, focus.</summary>
public static class Application
{
    public static bool isFocused => Runtime.Current.HasFocus;

    /// <summary>Ends the run after this frame; components get OnApplicationQuit first.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    public static void OpenURL(string url) => Runtime.Current.Platform.OpenUrl(url);

    public static void CaptureScreenshot(string path) => Runtime.Current.Platform.RequestScreenshot(path);
}
