/*
 * Draws small scenes onto the caller's canvas, sizing each part as a fraction of the rectangle
 * passed in, so a scene scales with it. Mode builds back to front: stacked sheets for modes 4 and
 * 5, then Flower, then Brush if the flower has no numbers. Kind stands apart and draws a row of
 * dots, a row of symbols or a text sample. No state is kept between calls, and Brush puts back the
 * canvas transform it changes.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// Little scenes that show a play mode or a label kind: a flower cut into numbered parts, a brush,
/// stacked sheets, and the kinds of label (numbers, colour dots, sums, letters, symbols).
/// </summary>
public static class ModePictures
{
    /// <summary>Play mode 1 … 5 inside <paramref name="r"/>.</summary>
    public static void Mode(SKCanvas c, int mode, SKRect r, SKTypeface face)
    {
        var square = Widgets.Centre(r, 0.9f);
        if (mode is 4 or 5)
        {
            // The far sheet (i = 2) goes first so the nearer one overlaps it. Each is 72% of the
            // square wide; the far one shifts 14% right and up, moving its right edge from 86% to
            // exactly 100%, so a larger step would leave the square.
            for (int i = 2; i >= 1; i--)
            {
                var sheet = Widgets.Offset(SKRect.Inflate(square, -square.Width * 0.14f, -square.Width * 0.14f), i * square.Width * 0.07f, -i * square.Width * 0.07f);
                Widgets.Inked(c, Shapes.RoundRect(sheet, sheet.Width * 0.08f), Paint.Mix(Paint.Cream, Paint.Sky, i * 0.25f), square.Width * 0.02f);
            }
        }
        var flower = SKRect.Inflate(square, -square.Width * 0.16f, -square.Width * 0.16f);
        // Modes 3 and 5, and any value outside 1 to 5, take the coloured flower with the brush.
        bool numbered = mode is 1 or 2 or 4;
        Flower(c, flower, mode == 2 ? 8 : 5, numbered ? null : Paint.Rainbow, face, numbered);
        if (!numbered)
        {
            var brush = new SKRect(square.Left + square.Width * 0.55f, square.Top + square.Height * 0.05f, square.Right, square.Top + square.Height * 0.5f);
            Brush(c, brush);
        }
    }

    /// <summary>Label kind 1 … 7 inside <paramref name="r"/>.</summary>
    public static void Kind(SKCanvas c, int kind, SKRect r, SKTypeface face)
    {
        var box = SKRect.Inflate(r, -r.Width * 0.06f, -r.Height * 0.2f);
        switch (kind)
        {
            case 2:
                for (int i = 0; i < 3; i++)
                {
                    // Dots are 24% of the box wide at a 32% step: 6 to 30, 38 to 62 and 70 to 94%.
                    // The colour index i * 3 picks Rainbow entries 0, 3 and 6, which differ
                    // clearly in hue.
                    var dot = new SKRect(box.Left + box.Width * (0.06f + i * 0.32f), box.MidY - box.Width * 0.13f, box.Left + box.Width * (0.3f + i * 0.32f), box.MidY + box.Width * 0.13f);
                    Widgets.Inked(c, Shapes.Circle(dot), Paint.Rainbow[i * 3 % 8], box.Width * 0.015f);
                }
                break;
            case 7:
                for (int i = 0; i < 3; i++)
                {
                    var cell = new SKRect(box.Left + box.Width * (0.02f + i * 0.33f), box.MidY - box.Width * 0.15f, box.Left + box.Width * (0.32f + i * 0.33f), box.MidY + box.Width * 0.15f);
                    // Indices 3, 4 and 7 are the star, heart and flower of Shapes.Symbol.
                    Widgets.Inked(c, Shapes.Symbol(new[] { 3, 4, 7 }[i], cell), Paint.White, box.Width * 0.025f);
                }
                break;
            default:
                // Kind 6 gets its letters from the discard arm, as does any kind without a case.
                string text = kind switch { 1 => "1 2 3", 3 => "1+2", 4 => "3\u22121", 5 => "2+1\u22121", _ => "A B C" };
                Widgets.Label(c, face, text, box, Paint.White, Paint.Ink.WithAlpha(210), 0.8f);
                break;
        }
    }

    /// <summary>A flower of <paramref name="petals"/> parts, numbered or coloured.</summary>
    public static void Flower(SKCanvas c, SKRect r, int petals, SKColor[]? colours, SKTypeface face, bool numbered)
    {
        // Eight petals need the smaller factor: their centres then lie 0.54 of the radius apart
        // against a petal width of 0.6, so they overlap only slightly.
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2, petal = radius * (petals > 5 ? 0.3f : 0.38f);
        float outline = r.Width * 0.025f;
        for (int i = 0; i < petals; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / petals;
            var pr = new SKRect(cx + (radius - petal) * MathF.Cos(a) - petal, cy + (radius - petal) * MathF.Sin(a) - petal,
                cx + (radius - petal) * MathF.Cos(a) + petal, cy + (radius - petal) * MathF.Sin(a) + petal);
            // Null colours leave the petals white; a short array repeats, but an empty one would
            // divide by zero.
            Widgets.Inked(c, Shapes.Circle(pr), colours?[i % colours.Length] ?? Paint.White, outline);
            if (numbered)
                Widgets.Label(c, face, ((i % 3) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Widgets.Centre(pr, 0.7f), Paint.Ink, SKColors.Transparent, 0.7f);
        }
        // Drawn after the petals so that it covers the inner ends of the five larger ones.
        var middle = Widgets.Centre(r, 0.36f);
        Widgets.Inked(c, Shapes.Circle(middle), colours != null ? Paint.Sun : Paint.White, outline);
        if (numbered) Widgets.Label(c, face, "4", Widgets.Centre(middle, 0.8f), Paint.Ink, SKColors.Transparent, 0.7f);
    }

    /// <summary>A paint brush leaning to the lower left, its tip loaded with paint.</summary>
    public static void Brush(SKCanvas c, SKRect r)
    {
        c.Save();
        c.Translate(r.MidX, r.MidY);
        // The brush is laid out upright around the origin with its tip at positive y; this
        // clockwise turn swings the tip to the lower left.
        c.RotateDegrees(40);
        float len = Math.Max(r.Width, r.Height) * 1.1f, w = len * 0.12f;
        var handle = new SKRect(-w * 0.4f, -len / 2, w * 0.4f, len * 0.1f);
        Widgets.Inked(c, Shapes.RoundRect(handle, w * 0.4f), Paint.Orange, w * 0.2f);
        var ferrule = new SKRect(-w * 0.5f, len * 0.08f, w * 0.5f, len * 0.22f);
        Widgets.Inked(c, Shapes.RoundRect(ferrule, w * 0.15f), Paint.Grey, w * 0.2f);
        using var tip = new SKPathBuilder();
        tip.MoveTo(-w * 0.5f, len * 0.22f);
        tip.CubicTo(-w * 0.7f, len * 0.36f, -w * 0.1f, len * 0.44f, 0, len * 0.48f);
        tip.CubicTo(w * 0.1f, len * 0.44f, w * 0.7f, len * 0.36f, w * 0.5f, len * 0.22f);
        tip.Close();
        Widgets.Inked(c, tip.Snapshot(), Paint.Berry, w * 0.2f);
        c.Restore();
    }
}
