using NetTopologySuite.Geometries;
using NetTopologySuite.Index.Strtree;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Cuts shapes in painter's order into the parts that stay visible: each shape loses whatever the
/// shapes after it cover, and every separate piece that remains becomes a region.
/// </summary>
public static class VisibleParts
{
    /// <summary>
    /// Pieces smaller than this (square world units, about 9 picture pixels) disappear under the
    /// line art anyway, so they are dropped rather than given a label nobody could read.
    /// </summary>
    public const double MinArea = 0.01;

    public static List<PageRegion> Compute(IEnumerable<PageShape> shapesInPaintersOrder)
    {
        var shapes = shapesInPaintersOrder.ToList();
        var visible = Areas(shapes);
        var regions = new List<PageRegion>();
        for (int i = 0; i < shapes.Count; i++)
            foreach (var piece in Pieces(visible[i]))
                regions.Add(new PageRegion(piece, shapes[i].Color, shapes[i].Layer) { Where = shapes[i].Where });
        return regions;
    }

    /// <summary>
    /// From this many shapes on, <see cref="Areas"/> finds the shapes over each one through an
    /// index instead of keeping one running union of everything drawn later.
    /// </summary>
    public const int IndexedFrom = 200;

    /// <summary>What stays visible of each shape, in the shapes' order.</summary>
    public static Geometry[] Areas(IReadOnlyList<PageShape> shapes) => shapes.Count < IndexedFrom ? Running(shapes) : Indexed(shapes);

    // Each shape, from the top down, loses the running union of the shapes above it. Snapping to
    // the page grid makes the bytes depend on that order of unions, so pages of a modest size
    // keep it.
    private static Geometry[] Running(IReadOnlyList<PageShape> shapes)
    {
        var visible = new Geometry[shapes.Count];
        Geometry covered = PageArea.Factory.CreatePolygon();
        for (int i = shapes.Count - 1; i >= 0; i--)
        {
            try
            {
                visible[i] = PageGeometry.Overlay(shapes[i].Area, covered, SpatialFunction.Difference);
                covered = PageGeometry.Overlay(covered, shapes[i].Area, SpatialFunction.Union);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or TopologyException)
            {
                throw new PageBuildException($"{Name(shapes[i])}: the shape cannot be cut by the shapes over it ({e.Message}).");
            }
        }
        return visible;
    }

    // Each shape loses the union of only the later shapes that reach into it, so a drawing of
    // thousands of small shapes costs about as much as their outlines, not their count squared.
    private static Geometry[] Indexed(IReadOnlyList<PageShape> shapes)
    {
        var visible = new Geometry[shapes.Count];
        var index = new STRtree<int>();
        for (int i = 0; i < shapes.Count; i++)
            if (!shapes[i].Area.IsEmpty) index.Insert(shapes[i].Area.EnvelopeInternal, i);
        index.Build();
        Geometry nothing = PageArea.Factory.CreatePolygon();
        // Each shape is cut on its own, so they are cut side by side.
        Parallel.For(0, shapes.Count, i =>
        {
            try
            {
                var area = shapes[i].Area;
                if (area.IsEmpty)
                {
                    visible[i] = area;
                    return;
                }
                var over = index.Query(area.EnvelopeInternal).Where(j => j > i).Order().Select(j => shapes[j].Area).ToList();
                var cover = over.Count switch
                {
                    0 => nothing,
                    1 => over[0],
                    _ => PageGeometry.Polygonal(UnaryUnionNG.Union(over, PageArea.Factory, PageArea.Precision)),
                };
                visible[i] = PageGeometry.Overlay(area, cover, SpatialFunction.Difference);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or TopologyException)
            {
                throw new PageBuildException($"{Name(shapes[i])}: the shape cannot be cut by the shapes over it ({e.Message}).");
            }
        });
        return visible;
    }

    private static string Name(PageShape s) => s.Where.Length > 0 ? s.Where : $"shape \"{s.Id}\"";

    /// <summary>The polygons of a result big enough to keep, in a fixed order: top to bottom, then left to right.</summary>
    public static IEnumerable<Polygon> Pieces(Geometry g) =>
        Enumerable.Range(0, g.NumGeometries)
            .Select(g.GetGeometryN)
            .OfType<Polygon>()
            .Where(p => p.Area >= MinArea)
            .OrderByDescending(p => p.EnvelopeInternal.MaxY)
            .ThenBy(p => p.EnvelopeInternal.MinX)
            .ThenByDescending(p => p.Area);
}
