namespace Paintpots.ContentBuilder.Pages;

/// <summary>A page source that cannot be built; the message names the page and the part at fault.</summary>
public sealed class PageBuildException(string message) : Exception(message)
{
    /// <summary>Whether the drawing was refused for leaving too few areas or colours to colour.</summary>
    public bool TooLittleToColour { get; init; }
}
