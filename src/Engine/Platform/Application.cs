namespace Paintpots.Engine;

/// <summary>One world's application-level requests: quit, open a link, take a screenshot, focus.</summary>
public sealed class Application
{
    private readonly EngineContext context;

    internal Application(EngineContext context) => this.context = context;

    public bool IsFocused => context.HasFocus;

    /// <summary>Ends the run after this frame; components get OnApplicationQuit first.</summary>
    public void Quit() => context.QuitRequested = true;

    /// <summary>Opens a web address outside the game; any other address is logged and ignored.</summary>
    public void OpenURL(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            Log.Warning("Not opened, not a web address: " + url);
            return;
        }
        context.Platform.OpenUrl(url);
    }

    public void CaptureScreenshot(string path) => context.Platform.RequestScreenshot(path);

    /// <summary>Saves the next drawn frame as a new picture in the player's pictures folder.</summary>
    public void SavePicture() => context.Platform.SavePicture();
}
