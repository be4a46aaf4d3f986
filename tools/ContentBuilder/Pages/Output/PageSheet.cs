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
            foreach (var picture in Enum.GetValues<PagePicture>()) Draw(canvas, SheetRect(picture), layout, picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Where <paramref name="picture"/> sits in the sheet, in pixels from its top-left corner.</summary>
    public static SKRectI SheetRect(PagePicture picture) => picture switch
    {
        PagePicture.Hard => PageArea.HardPicture,
        PagePicture.FirstStage => PageArea.FirstStagePicture,
        PagePicture.SecondStage => PageArea.SecondStagePicture,
        _ => PageArea.FinishedPicture,
    };

    /// <summary>
    /// One line picture of the page into <paramref name="dest"/>, transparent between the lines.
    /// <paramref name="weight"/> thickens every line, for pictures shown much smaller than the page.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect dest, PageLayout layout, PagePicture picture, float weight = 1)
    {
        var (regions, stage) = picture switch
        {
            PagePicture.Hard => (layout.Hard, 2),
            PagePicture.FirstStage => (layout.StageParts[0], 0),
            PagePicture.SecondStage => (layout.StageParts[1], 1),
            _ => (layout.Normal, 2),
        };
        canvas.Save();
        canvas.ClipRect(dest);
        PagePainter.DrawEdges(canvas, dest, regions, PagePainter.LineColor, PagePainter.LineWidth * weight);
        PagePainter.DrawInk(canvas, dest, layout, stage);
        PagePainter.DrawDetails(canvas, dest, layout, stage, weight);
        canvas.Restore();
    }

    /// <summary>The finished page fully coloured in its palette colours, with its finished lines on top.</summary>
    public static void DrawColoured(SKCanvas canvas, SKRect dest, PageLayout layout, float weight = 1)
    {
        canvas.Save();
        canvas.ClipRect(dest);
        PagePainter.FillRegions(canvas, dest, layout.Normal, r => layout.Source.Palette[r.Color]);
        canvas.Restore();
        Draw(canvas, dest, layout, PagePicture.Finished, weight);
    }
}
