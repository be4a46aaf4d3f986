using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A page's palette as read from its "colors" text: the colours in order (opaque), and whether the
/// whole text was well formed. When it was not, <see cref="colors"/> holds the colours before the
/// first bad line, so that every colour still has its own index.
/// </summary>
public sealed record PageColors(IReadOnlyList<Color32> colors, bool ok)
{
    /// <summary>The most colours a page may have: the palette positions 0–9.</summary>
    public const int MaxColors = 10;
}
