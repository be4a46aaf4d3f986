/*
 * Builds two font files and adds their atlases, plus a sample of set text, to the contact sheet.
 * Run measures each character with Skia and hands PackedFont its bounds, advance and a drawing
 * callback, while Symbols does the same with vector shapes. Both end in Write, which stores the
 * glyph records together with the atlas picture.
 */
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Text;

/// <summary>
/// "fonts/Arial", the game's text font, rasterised from Inter; and "fonts/symbols", nine shapes of
/// our own at U+0A13 … U+0A1B for the symbol labels.
/// </summary>
public static class FontStep
{
    public const int FirstSymbol = 0x0A13;
    private const float TextPixels = 64f;
    // Semibold reads better than the regular weight at the sizes dialogs and labels are shown.
    private const string TextFace = "Inter-SemiBold.ttf";

    public static void Run(BuildContext context)
    {
        using var font = new SKFont(context.Inter(TextFace), TextPixels) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.None };
        var metrics = font.Metrics;
        // Skia's y axis points down, so Ascent is negative and is negated to give a height. This
        // sum is the unit that all glyph measures are divided by.
        float line = -metrics.Ascent + metrics.Descent + metrics.Leading;
        var packed = new PackedFont(2048, 1024, line);
        using var paint = Paint.Fill(SKColors.White);
        foreach (int c in GlyphSet.TextFont())
        {
            var text = char.ConvertFromUtf32(c);
            var ids = font.GetGlyphs(text);
            // Glyph 0 is what a typeface returns for a character it lacks; skipping it keeps
            // missing-glyph boxes out of the atlas.
            if (ids.Length != 1 || (ids[0] == 0 && c != ' ')) continue;
            float advance = font.MeasureText(text, out var bounds);
            packed.Add(c, bounds, advance, (canvas, pen) => canvas.DrawText(text, pen.X, pen.Y, SKTextAlign.Left, font, paint));
        }
        Write(context, "fonts/Arial", packed, -metrics.Ascent / line, metrics.Descent / line);
        Write(context, "fonts/symbols", Symbols(), 0.8f, 0.2f);
        // Must follow the first Write, since it reads the finished font back from the output.
        context.Sheet.Add(("sample/fonts", FontSample.Draw(context.Output.Builtin["fonts/Arial" + FontFormat.Extension],
            ["Paintpots: Colour by numbers!", "Ärger? Żółw. Élan. Łódź. ÆØÅ ß", "Раскраска по номерам — Ёж, Їжак", "0123456789 +−=?! «€» №"])));
    }

    /// <summary>The symbol shapes: circle, square, triangle, star, heart, diamond, moon, flower, drop.</summary>
    private static PackedFont Symbols()
    {
        // Each shape stands on the baseline, 96 / 128 = 0.75 of a line high. With padding and gap
        // a cell takes 103 pixels, so nine end at 929 and fit one row of the 1024 atlas.
        const float line = 128f, size = 96f;
        var packed = new PackedFont(1024, 256, line);
        using var paint = Paint.Fill(SKColors.White);
        for (int i = 0; i < 9; i++)
        {
            var shape = Shapes.Symbol(i, new SKRect(0, -size, size, 0));
            packed.Add(FirstSymbol + i, new SKRect(0, -size, size, 0), size * 1.1f, (canvas, pen) =>
            {
                // The shape is built around the origin, so the canvas moves to the pen; restoring
                // it keeps the shift from reaching the next glyph.
                canvas.Save();
                canvas.Translate(pen.X, pen.Y);
                canvas.DrawPath(shape, paint);
                canvas.Restore();
            });
        }
        return packed;
    }

    private static void Write(BuildContext context, string path, PackedFont packed, float ascent, float descent)
    {
        var png = packed.AtlasPng();
        context.Output.AddBuiltin(path, FontFormat.Extension, FontFormat.Write(packed.Glyphs, ascent, descent, png));
        context.Sheet.Add((path, png));
    }
}
