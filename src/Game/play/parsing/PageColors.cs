using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A page's palette as read from its "colors" text: the colours in order (opaque), and whether the
/// whole text was well formed. When it was not, a bad line's colour is <see cref="Damaged"/>, so
/// that every other colour keeps its own index.
/// </summary>
public sealed record PageColors(IReadOnlyList<Color32> Colors, bool Ok)
{
    /// <summary>The most colours a page may have: the palette positions 0–9.</summary>
    public const int MaxColors = 10;

    /// <summary>The stand-in for a colour line that cannot be read: a mid grey, visible on the white page and the pots.</summary>
    public static readonly Color32 Damaged = new(128, 128, 128, 255);
}
