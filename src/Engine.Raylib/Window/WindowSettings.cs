namespace Paintpots.Engine.Raylib;

/// <summary>How the game's window opens.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The application's name: it starts the backend's messages and the names of saved pictures.</summary>
    public required string AppName { get; init; }
    public required string Title { get; init; }
    /// <summary>An invisible window, for measuring without a desktop in the way.</summary>
    public bool Hidden { get; init; }
    /// <summary>Samples per pixel that smooth the edges of the art (1 for none); each costs fill rate on software renderers.</summary>
    public int Samples { get; init; } = DesktopWindow.DefaultSamples;
    /// <summary>Waits for the display between frames; off when measuring.</summary>
    public bool VSync { get; init; } = true;
}
