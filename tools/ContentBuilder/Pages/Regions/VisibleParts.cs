using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;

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
                regions.Add(new PageRegion(piece, shapes[i].Color, shapes[i].Layer));
        return regions;
    }

    /// <summary>What stays visible of each shape, in the shapes' order.</summary>
    public static Geometry[] Areas(IReadOnlyList<PageShape> shapes)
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
