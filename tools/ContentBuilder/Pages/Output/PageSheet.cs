using Paintpots.ContentBuilder.Pages.Regions;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// The page's picture sheet: a transparent 2048 × 2048 image with four line pictures, which the
/// game lays over the region meshes: hard-mode lines, the first and second layered stages and the
/// finished lines, each at its place in the sheet.
/// </summary>
public static class PageSheet
{
    public static byte[] RenderPng(PageLayout layout)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(PageArea.SheetSize, PageArea.SheetSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLines(canvas, PageArea.HardPicture, layout.Hard, layout, 2);
            DrawLines(canvas, PageArea.FirstStagePicture, layout.StageParts[0], layout, 0);
            DrawLines(canvas, PageArea.SecondStagePicture, layout.StageParts[1], layout, 1);
            DrawLines(canvas, PageArea.FinishedPicture, layout.Normal, layout, 2);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>One line picture: the edges of <paramref name="regions"/> and the detail lines up to <paramref name="stage"/>.</summary>
    public static void DrawLines(SKCanvas canvas, SKRect dest, IEnumerable<PageRegion> regions, PageLayout layout, int stage)
    {
        canvas.Save();
        canvas.ClipRect(dest);
        PagePainter.DrawEdges(canvas, dest, regions, PagePainter.LineColor);
        PagePainter.DrawDetails(canvas, dest, layout, stage);
        canvas.Restore();
    }
}
