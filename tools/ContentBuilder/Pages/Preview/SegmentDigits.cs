using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Preview;

/// <summary>
/// Draws numbers as seven-segment digits with plain strokes, so that previews need no font file
/// (the build assumes no system font).
/// </summary>
public static class SegmentDigits
{
    // Segments a–g as bit 0–6: top, top right, bottom right, bottom, bottom left, top left, middle.
    private static readonly int[] Masks = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static readonly (float X0, float Y0, float X1, float Y1)[] Segments =
    [
        (0, 0, 1, 0), (1, 0, 1, 1), (1, 1, 1, 2), (0, 2, 1, 2), (0, 1, 0, 2), (0, 0, 0, 1), (0, 1, 1, 1),
    ];

    /// <summary>Draws the digits of <paramref name="text"/> centred on <paramref name="centre"/>, <paramref name="height"/> pixels tall.</summary>
    public static void Draw(SKCanvas canvas, string text, SKPoint centre, float height, SKColor color)
    {
        float w = height * 0.5f, gap = height * 0.25f;
        float total = text.Length * w + (text.Length - 1) * gap;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, height * 0.14f),
            StrokeCap = SKStrokeCap.Round, Color = color,
        };
        float left = centre.X - total / 2, top = centre.Y - height / 2, unit = height / 2;
        foreach (char c in text)
        {
            if (c is >= '0' and <= '9')
                for (int s = 0; s < Segments.Length; s++)
                {
                    if ((Masks[c - '0'] & (1 << s)) == 0) continue;
                    var (x0, y0, x1, y1) = Segments[s];
                    canvas.DrawLine(left + x0 * w, top + y0 * unit, left + x1 * w, top + y1 * unit, paint);
                }
            left += w + gap;
        }
    }
}
