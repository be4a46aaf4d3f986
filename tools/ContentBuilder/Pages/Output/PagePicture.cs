namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>The four line pictures of a page, as the game shows them in its modes.</summary>
public enum PagePicture
{
    /// <summary>The hard-mode lines: the hard regions and all detail lines.</summary>
    Hard,
    /// <summary>The first layered stage: layer 0 alone.</summary>
    FirstStage,
    /// <summary>The second layered stage: layers 0 and 1.</summary>
    SecondStage,
    /// <summary>The finished lines: the normal regions and all detail lines.</summary>
    Finished,
}
