namespace Paintpots.Engine;

/// <summary>Application-level requests: quit, open a link, take a screenshot, focus.</summary>
public static class Application
{
    public static bool isFocused => Runtime.Current.HasFocus;

    /// <summary>Ends the run after this frame; components get OnApplicationQuit first.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>Opens a web address outside the game; any other address is logged and ignored.</summary>
    public static void OpenURL(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            Log.Warning("Not opened, not a web address: " + url);
            return;
        }
        Runtime.Current.Platform.OpenUrl(url);
    }

    public static void CaptureScreenshot(string path) => Runtime.Current.Platform.RequestScreenshot(path);

    /// <summary>Saves the next drawn frame as a new picture in the player's pictures folder.</summary>
    public static void SavePicture() => Runtime.Current.Platform.SavePicture();
}
