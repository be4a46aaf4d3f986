using Paintpots.Engine;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Text;

/// <summary>
/// Packs glyph pictures into one white-on-transparent atlas row by row and records each glyph in
/// font units (one line = 1). Pictures are drawn by a callback at a pixel size where one line is
/// <see cref="LinePixels"/> high.
/// </summary>
public sealed class PackedFont(int atlasWidth, int atlasHeight, float linePixels)
{
    private const int Padding = 3;
    private readonly List<Glyph> glyphs = new();
    private readonly Art.Canvas canvas = new(atlasWidth, atlasHeight);
    private int penX = Padding, penY = Padding, rowHeight;

    public float LinePixels { get; } = linePixels;
    public IReadOnlyList<Glyph> Glyphs => glyphs;

    /// <summary>
    /// Adds a glyph whose ink lies in <paramref name="inkBounds"/> (pixels, y down, relative to the pen
    /// on the baseline); <paramref name="draw"/> draws it with the pen at the given canvas point.
    /// </summary>
    public void Add(int codePoint, SKRect inkBounds, float advancePixels, Action<SKCanvas, SKPoint> draw)
    {
        if (inkBounds.IsEmpty)
        {
            glyphs.Add(new Glyph(codePoint, 0, 0, 0, 0, 0, 0, 0, 0, advancePixels / LinePixels));
            return;
        }
        var ink = SKRectI.Round(new SKRect(MathF.Floor(inkBounds.Left), MathF.Floor(inkBounds.Top), MathF.Ceiling(inkBounds.Right), MathF.Ceiling(inkBounds.Bottom)));
        int w = ink.Width + 2 * Padding, h = ink.Height + 2 * Padding;
        if (penX + w > canvas.Width) { penX = Padding; penY += rowHeight + 1; rowHeight = 0; }
        if (penY + h > canvas.Height) throw new InvalidOperationException("The font atlas is full.");
        var pen = new SKPoint(penX + Padding - ink.Left, penY + Padding - ink.Top);
        draw(canvas.Sk, pen);
        float l = ink.Left - Padding, t = ink.Top - Padding;
        glyphs.Add(new Glyph(codePoint,
            (float)penX / canvas.Width, 1f - (float)(penY + h) / canvas.Height,
            (float)(penX + w) / canvas.Width, 1f - (float)penY / canvas.Height,
            l / LinePixels, -(t + h) / LinePixels, w / LinePixels, h / LinePixels,
            advancePixels / LinePixels));
        penX += w + 1;
        rowHeight = Math.Max(rowHeight, h);
    }

    public byte[] AtlasPng() => canvas.EncodePng();
}
