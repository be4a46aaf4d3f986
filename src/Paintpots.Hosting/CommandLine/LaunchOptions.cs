namespace Paintpots.Hosting;

/// <summary>
/// What the command line asked for. Every value left null keeps the desktop's own: the window's
/// size, the monitor's dots per inch, the system language, the user's folders.
/// </summary>
public sealed record LaunchOptions
{
    public int? Width { get; init; }
    public int? Height { get; init; }
    public float? Dpi { get; init; }
    public bool Tv { get; init; }
    public bool Touch { get; init; }
    /// <summary>The system language's English name ("German"), from the code given with --lang.</summary>
    public string? Language { get; init; }
    public string? DataFolder { get; init; }
    /// <summary>Frames to run before quitting the normal way; null runs until the player quits.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>A script of player input to run in the window (see README, Scripts).</summary>
    public string? ScriptFile { get; init; }
    public bool ShowHelp { get; init; }
}
