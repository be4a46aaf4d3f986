namespace Paintpots.Engine;

/// <summary>
/// Facts about the device the game runs on. The window backend keeps the screen size current;
/// the command line may force any of them to play as a phone, a tablet or a TV box would.
/// </summary>
public sealed class DeviceFacts
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public float Dpi { get; set; } = 96f;
    /// <summary>The system language's English name, as "German" or "Russian".</summary>
    public string SystemLanguage { get; set; } = "English";
    /// <summary>The folder for the stored preferences, INI state files and screenshots.</summary>
    public string DataPath { get; set; } = "";
    /// <summary>The folder holding built assets and resource packs.</summary>
    public string AssetsPath { get; set; } = "";
    /// <summary>The folder of resource packs streamed at run time (the music pack).</summary>
    public string StreamingAssetsPath { get; set; } = "";
    public bool IsTV { get; set; }
    /// <summary>The pointer is a finger: taps arrive as touches.</summary>
    public bool IsTouch { get; set; }
}
