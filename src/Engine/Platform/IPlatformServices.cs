namespace Paintpots.Engine;

/// <summary>What the desktop does for the game outside the scene: links, screenshots, the pointer image.</summary>
public interface IPlatformServices
{
    /// <summary>Opens the address in the desktop's browser; the address is passed as an argument, never through a shell.</summary>
    void OpenUrl(string url);

    /// <summary>Saves the next drawn frame as a PNG file at <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);

    /// <summary>Saves the next drawn frame as a new picture where the player keeps pictures, under a fresh name.</summary>
    void SavePicture();

    /// <summary>Shows or hides the system pointer over the window.</summary>
    void SetSystemPointerVisible(bool visible);
}
