using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Pages.Regions;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The page thumbnails of the pages menu: one tile per page in its <see cref="ThumbnailAtlas"/> cell,
/// drawn from the built pages themselves. The outline textures ("mode1" … "mode5") show the lines
/// the page starts with in a play mode; "modec" shows the same tiles fully coloured, since the
/// menu lays it over the outlines at the page's progress. A page without a source gets an empty
/// tile, the same in every texture, so no progress can show on it.
/// </summary>
public static class Thumbnails
{
    public const int Size = 2048;

    /// <summary>The tile shows a page at under half its size; thicker lines keep it readable in the menu.</summary>
    public const float LineWeight = 1.6f;

    public static readonly SKColor Frame = new(196, 180, 236);
    private static readonly SKColor EmptyPaper = new(247, 245, 252);
    private static readonly SKColor EmptyDashes = new(214, 206, 236);

    /// <summary>
    /// The line picture a play mode's tile shows: what the page starts with in that mode. The hard
    /// lines in mode 2, layer 0 alone in the layered modes (4 and 5), the finished lines otherwise.
    /// </summary>
    public static PagePicture PictureOf(int mode) => mode switch
    {
        2 => PagePicture.Hard,
        4 or 5 => PagePicture.FirstStage,
        _ => PagePicture.Finished,
    };

    /// <summary>The outline texture: each built page's <paramref name="picture"/> on white.</summary>
    public static byte[] Outlines(PagePicture picture, IReadOnlyList<BuiltPage> pages) =>
        Draw(pages, (c, r, layout) => PageSheet.Draw(c, r, layout, picture, LineWeight));

    /// <summary>The coloured texture: each built page in its palette colours with its finished lines.</summary>
    public static byte[] Coloured(IReadOnlyList<BuiltPage> pages) =>
        Draw(pages, (c, r, layout) => PageSheet.DrawColoured(c, r, layout, LineWeight));

    private static byte[] Draw(IReadOnlyList<BuiltPage> pages, Action<SKCanvas, SKRect, PageLayout> picture)
    {
        using var canvas = new Canvas(Size, Size);
        var c = canvas.Sk;
        for (int page = 1; page <= EditionTables.Pages; page++)
        {
            var cell = canvas.Rect(IconAtlases.Field<float[]>(typeof(ThumbnailAtlas), $"p{page:00}"));
            var built = pages.FirstOrDefault(p => p.Summary.Page == page);
            if (built == null) EmptyTile(c, cell);
            else PageTile(c, cell, picture, built.Layout);
        }
        return canvas.EncodePng();
    }

    // The page fills a rounded sheet of paper; the frame covers the page's own border lines.
    private static void PageTile(SKCanvas c, SKRect cell, Action<SKCanvas, SKRect, PageLayout> picture, PageLayout layout)
    {
        var paper = Paper(cell, out float radius, out float frame);
        using var round = new SKRoundRect(paper, radius);
        c.Save();
        c.ClipRoundRect(round, SKClipOperation.Intersect, antialias: true);
        using (var white = Paint.Fill(Paint.White)) c.DrawRect(paper, white);
        picture(c, paper, layout);
        c.Restore();
        using var edge = Paint.Stroke(Frame, frame);
        c.DrawRoundRect(round, edge);
    }

    /// <summary>A page still to come: pale paper, a dashed picture frame and three paint dots, no words.</summary>
    private static void EmptyTile(SKCanvas c, SKRect cell)
    {
        var paper = Paper(cell, out float radius, out float frame);
        using (var fill = Paint.Fill(EmptyPaper)) c.DrawRoundRect(paper, radius, radius, fill);
        var inner = SKRect.Inflate(paper, -paper.Width * 0.12f, -paper.Height * 0.14f);
        using (var dashes = Paint.Stroke(EmptyDashes, frame * 0.8f))
        {
            dashes.PathEffect = SKPathEffect.CreateDash([frame * 2.2f, frame * 2.2f], 0);
            c.DrawRoundRect(inner, radius * 0.8f, radius * 0.8f, dashes);
        }
        float dot = inner.Height * 0.075f;
        for (int i = -1; i <= 1; i++)
        {
            using var paint = Paint.Fill(Paint.Lighter(Paint.Rainbow[(i + 1) * 3 % Paint.Rainbow.Length], 0.45f));
            c.DrawCircle(inner.MidX + i * dot * 3.2f, inner.MidY, dot, paint);
        }
        using var edge = Paint.Stroke(Frame, frame);
        c.DrawRoundRect(paper, radius, radius, edge);
    }

    // The paper keeps a small margin inside its cell, so neighbouring tiles never bleed into each other.
    private static SKRect Paper(SKRect cell, out float radius, out float frame)
    {
        var paper = SKRect.Inflate(cell, -cell.Height * 0.025f, -cell.Height * 0.025f);
        radius = paper.Height * 0.08f;
        frame = paper.Height * 0.022f;
        return paper;
    }
}
