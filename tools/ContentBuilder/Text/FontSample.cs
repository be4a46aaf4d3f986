using Paintpots.ContentBuilder.Art;
using Paintpots.Engine;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Text;

/// <summary>
/// Sets lines of text from a built font the way a text mesh does, from the glyph records alone
/// (pen on the baseline, quads and advances in line units), so the contact sheet shows that the
/// records and the atlas agree.
/// </summary>
public static class FontSample
{
    public static byte[] Draw(byte[] fontFile, string[] lines, float linePixels = 56)
    {
        var font = FontFormat.Read(fontFile, "sample");
        using var atlas = AtlasImage(font);
        int width = 900, height = (int)(linePixels * (lines.Length + 0.5f));
        using var canvas = new Canvas(width, height);
        canvas.Sk.Clear(Paint.Teal);
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) };
        for (int i = 0; i < lines.Length; i++)
        {
            float penX = 12, baseline = linePixels * (i + 0.25f) + font.Ascent * linePixels;
            foreach (var rune in lines[i].EnumerateRunes())
            {
                if (!font.TryGetGlyph(rune.Value, out var g)) continue;
                var source = new SKRect(g.U0 * atlas.Width, (1 - g.V1) * atlas.Height, g.U1 * atlas.Width, (1 - g.V0) * atlas.Height);
                var target = SKRect.Create(penX + g.OffsetX * linePixels, baseline - (g.OffsetY + g.Height) * linePixels,
                    g.Width * linePixels, g.Height * linePixels);
                canvas.Sk.DrawImage(atlas, source, target, new SKSamplingOptions(SKFilterMode.Linear), tint);
                penX += g.Advance * linePixels;
            }
        }
        return canvas.EncodePng();
    }

    // The atlas as the engine holds it (rows from the bottom), turned back into an image (rows from the top).
    private static SKImage AtlasImage(Font font)
    {
        var t = font.Atlas;
        var bytes = new byte[t.Width * t.Height * 4];
        var texels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.Pixels.AsSpan());
        int row = t.Width * 4;
        for (int y = 0; y < t.Height; y++)
            texels.Slice((t.Height - 1 - y) * row, row).CopyTo(bytes.AsSpan(y * row, row));
        return SKImage.FromPixelCopy(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), bytes)
            ?? throw new InvalidDataException("The font atlas does not make an image.");
    }
}
