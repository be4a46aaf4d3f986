using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// A square or rectangular RGBA picture being drawn, with atlas entries turned into canvas
/// rectangles: entries count v from the bottom, the canvas (like a PNG) counts rows from the top.
/// </summary>
public sealed class Canvas : IDisposable
{
    private readonly SKSurface surface;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("No drawing surface.");
        Sk.Clear(SKColors.Transparent);
    }

    public int Width { get; }
    public int Height { get; }
    public SKCanvas Sk => surface.Canvas;

    /// <summary>The canvas rectangle of an atlas entry (left u, bottom v, right u, top v).</summary>
    public SKRect Rect(float[] entry) =>
        new(entry[0] * Width, (1 - entry[3]) * Height, entry[2] * Width, (1 - entry[1]) * Height);

    public byte[] EncodePng()
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => surface.Dispose();
}
