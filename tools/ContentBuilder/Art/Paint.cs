/*
 * Holds the shared palette and creates the SkiaSharp paints that the drawing code fills and
 * outlines with. Fill, Stroke and Vertical return a new paint on each call, which the caller owns
 * and should dispose. Lighter and Darker are both Mix towards an opaque white or black, so a
 * change to Mix alters the derived shades too.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>The house colours and the few ways of filling shapes every picture shares.</summary>
public static class Paint
{
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Cream = new(255, 249, 232);
    public static readonly SKColor Ink = new(58, 52, 74);
    public static readonly SKColor Teal = new(40, 170, 186);
    public static readonly SKColor TealDark = new(24, 120, 140);
    public static readonly SKColor Orange = new(255, 160, 50);
    /// <summary>
    /// Dark partners are fixed values, not results of Darker, so changing a base colour leaves its
    /// partner as it was.
    /// </summary>
    public static readonly SKColor OrangeDark = new(212, 106, 24);
    public static readonly SKColor Berry = new(240, 80, 110);
    public static readonly SKColor BerryDark = new(186, 34, 70);
    public static readonly SKColor Sun = new(255, 214, 64);
    public static readonly SKColor SunDark = new(230, 160, 20);
    public static readonly SKColor Grass = new(110, 200, 80);
    public static readonly SKColor Sky = new(120, 200, 250);
    public static readonly SKColor Violet = new(150, 110, 230);
    public static readonly SKColor Grey = new(190, 196, 206);

    /// <summary>The bright colours that icons and thumbnails cycle through.</summary>
    public static readonly SKColor[] Rainbow =
    [
        new(255, 90, 90), new(255, 160, 50), new(255, 214, 64), new(110, 200, 80),
        new(60, 190, 220), new(90, 130, 240), new(170, 110, 230), new(255, 120, 190),
    ];

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The line is centred on the outline, so half the width falls outside the shape; callers inset
    /// their rectangle when it must stay within bounds.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-to-bottom gradient across a rectangle.</summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// Moves each channel, alpha included, from a (t = 0) to b (t = 1). The cast drops the
    /// fraction: Cream to Sky at 0.5 gives red 187.5, stored as 187. Keep t within 0 to 1, since
    /// the result is not clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
