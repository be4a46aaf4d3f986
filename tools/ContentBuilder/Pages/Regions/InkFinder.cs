using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using Paintpots.ContentBuilder.Pages.Palette;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Finds line art drawn as filled shapes, the usual clip-art way: a dark outline laid over the
/// colours, or a dark silhouette under them that shows only in the gaps. Every visible piece of a
/// dark fill that is thin everywhere (no circle wider than a few line widths fits in it) is line
/// art: it is cut out of every shape and drawn dark in the line pictures instead of being offered
/// as a region. Dark pieces with room in them (a pupil, a black hat) stay regions.
/// </summary>
public static class InkFinder
{
    /// <summary>OKLab lightness under which a fill counts as dark (black, dark grey, deep brown or plum).</summary>
    public const double DarkLightness = 0.36;
    /// <summary>Free-circle radius (world units) up to which a piece is thin: about two drawn line widths either side.</summary>
    public const double InkRadius = 0.35;

    public static PageSource Apply(PageSource source)
    {
        var dark = source.Palette.Select(c => OkLab.From(c).L < DarkLightness).ToArray();
        if (!source.Shapes.Any(s => dark[s.Color])) return source;
        var visible = VisibleParts.Areas(source.Shapes);
        var ink = new List<InkShape>();
        for (int i = 0; i < source.Shapes.Count; i++)
        {
            if (!dark[source.Shapes[i].Color]) continue;
            for (int k = 0; k < visible[i].NumGeometries; k++)
                if (visible[i].GetGeometryN(k) is Polygon piece && !piece.IsEmpty && Thin(piece))
                    ink.Add(new InkShape(source.Shapes[i].Layer, piece));
        }
        if (ink.Count == 0) return source;
        var all = UnaryUnionNG.Union(ink.Select(s => s.Area).ToList(), PageArea.Factory, PageArea.Precision);
        // Shapes left empty stay in the list, so lines keep knowing which shapes lie under them.
        var shapes = source.Shapes
            .AsParallel().AsOrdered()
            .Select(s => s.Area.EnvelopeInternal.Intersects(all.EnvelopeInternal) ? s with { Area = PageGeometry.Overlay(s.Area, all, SpatialFunction.Difference) } : s)
            .ToList();
        return source.With(shapes, ink);
    }

    private static bool Thin(Polygon piece)
    {
        // Twice the area over the perimeter is a ribbon's width; a cheap test before the exact one.
        if (2 * piece.Area / piece.Length > 2 * InkRadius) return false;
        return LabelPlacer.FreeRadius(piece) <= InkRadius;
    }
}
