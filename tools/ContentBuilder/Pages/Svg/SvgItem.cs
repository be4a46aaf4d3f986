using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>What one drawing element contributes to a page.</summary>
public enum SvgItemKind
{
    /// <summary>A filled shape: a region of the page.</summary>
    Fill,
    /// <summary>An unfilled shape with a stroke: a detail line.</summary>
    Stroke,
    /// <summary>An outline of the hard-mode cuts group.</summary>
    Cut,
}

/// <summary>
/// One shape as the reader found it, in the drawing's root user units (every transform applied):
/// its outline, the colour of its fill or stroke, the fill rule, the stroke width, the clip path
/// that cuts it, which top-level group it came from and where it is in the file, for messages.
/// </summary>
public sealed record SvgItem(SvgItemKind Kind, SKPath Path, SKColor Color, bool EvenOdd, float StrokeWidth, SKPath? Clip, int Group, string Where);
