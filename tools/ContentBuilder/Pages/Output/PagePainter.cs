using NetTopologySuite.Geometries;
using Paintpots.ContentBuilder.Pages.Regions;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// Draws page geometry with SkiaSharp into a rectangle of a canvas: region fills, region edges and
/// detail lines. Edges are stroked centred on the shared borders, so one line hides the seam
/// between two neighbouring meshes.
/// </summary>
public static class PagePainter
{
    /// <summary>Line width in pixels of a full-size (1024-pixel-wide) picture: about 0.17 world units.</summary>
    public const float LineWidth = 5f;
    public static readonly SKColor LineColor = new(0x33, 0x2b, 0x3d);

    /// <summary>The mapping from page units (y up) to the pixels of <paramref name="dest"/> (y down).</summary>
    public static SKMatrix PageToPixels(SKRect dest) =>
        new((float)(dest.Width / PageArea.Width), 0, dest.Left,
            0, (float)(-dest.Height / PageArea.Height), dest.Bottom, 0, 0, 1);

    /// <summary>A polygonal geometry as an even-odd path in page units.</summary>
    public static SKPath AreaPath(Geometry g)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        for (int i = 0; i < g.NumGeometries; i++)
        {
            if (g.GetGeometryN(i) is not Polygon p) continue;
            AddRing(path, p.ExteriorRing, true);
            foreach (var hole in p.InteriorRings) AddRing(path, hole, true);
        }
        return path.Detach();
    }

    public static void FillRegions(SKCanvas canvas, SKRect dest, IEnumerable<PageRegion> regions, Func<PageRegion, SKColor> colorOf)
    {
        var m = PageToPixels(dest);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        foreach (var r in regions)
        {
            using var path = AreaPath(r.Area);
            path.Transform(m);
            paint.Color = colorOf(r);
            canvas.DrawPath(path, paint);
        }
    }

    public static void DrawEdges(SKCanvas canvas, SKRect dest, IEnumerable<PageRegion> regions, SKColor color, float fullSizeWidth = LineWidth)
    {
        var m = PageToPixels(dest);
        using var paint = Stroke(color, fullSizeWidth * dest.Width / PageArea.PictureWidth);
        foreach (var r in regions)
        {
            using var path = AreaPath(r.Area);
            path.Transform(m);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// The detail lines of the layers up to <paramref name="stage"/>, each hidden where later layers
    /// cover it, at <paramref name="weight"/> times their drawn width.
    /// </summary>
    public static void DrawDetails(SKCanvas canvas, SKRect dest, PageLayout layout, int stage, float weight = 1)
    {
        var m = PageToPixels(dest);
        foreach (var detail in layout.Source.Details.Where(d => d.Layer <= stage))
        {
            using var lines = LinePath(detail.Lines);
            lines.Transform(m);
            using var cover = AreaPath(layout.DetailCover(detail.Layer, stage));
            cover.Transform(m);
            using var paint = Stroke(LineColor, (float)(detail.Width * dest.Width / PageArea.Width) * weight);
            canvas.Save();
            canvas.ClipRect(dest);
            canvas.ClipPath(cover, SKClipOperation.Difference, true);
            canvas.DrawPath(lines, paint);
            canvas.Restore();
        }
    }

    /// <summary>The filled line art of the layers up to <paramref name="stage"/>, in the line colour.</summary>
    public static void DrawInk(SKCanvas canvas, SKRect dest, PageLayout layout, int stage)
    {
        if (layout.Source.Ink.Count == 0) return;
        var m = PageToPixels(dest);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = LineColor };
        foreach (var ink in layout.Source.Ink.Where(k => k.Layer <= stage))
        {
            using var path = AreaPath(ink.Area);
            path.Transform(m);
            canvas.DrawPath(path, paint);
        }
    }

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = color,
    };

    private static SKPath LinePath(Geometry lines)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < lines.NumGeometries; i++)
            if (lines.GetGeometryN(i) is LineString line) AddRing(path, line, line.IsClosed);
        return path.Detach();
    }

    private static void AddRing(SKPathBuilder path, LineString ring, bool close)
    {
        var c = ring.Coordinates;
        if (c.Length < 2) return;
        path.MoveTo((float)c[0].X, (float)c[0].Y);
        for (int i = 1; i < c.Length; i++) path.LineTo((float)c[i].X, (float)c[i].Y);
        if (close) path.Close();
    }
}
