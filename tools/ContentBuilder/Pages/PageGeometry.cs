using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// Area overlays that only ever pass areas on. Snapped to the page's grid, an overlay can
/// collapse a sliver of a polygon into a line and return both; the next overlay would refuse such
/// a mixed collection, so the collapsed parts are dropped here (they cover nothing).
/// </summary>
public static class PageGeometry
{
    /// <summary>The thinnest line that still closes an outline, in world units (a region edge's width).</summary>
    public const double MinLineWidth = 5.0 * PageArea.Width / PageArea.PictureWidth;

    public static Geometry Overlay(Geometry a, Geometry b, SpatialFunction operation) =>
        Polygonal(OverlayNG.Overlay(a, b, operation, PageArea.Precision));

    /// <summary>The polygons of <paramref name="g"/>; <paramref name="g"/> itself when it holds nothing else.</summary>
    public static Geometry Polygonal(Geometry g)
    {
        if (g is Polygon or MultiPolygon) return g;
        var polygons = new List<Geometry>();
        Collect(g, polygons);
        return polygons.Count == 0 ? PageArea.Factory.CreatePolygon() : PageArea.Factory.BuildGeometry(polygons);
    }

    private static void Collect(Geometry g, List<Geometry> into)
    {
        if (g is Polygon p)
        {
            if (!p.IsEmpty) into.Add(p);
            return;
        }
        if (g is not GeometryCollection) return;
        for (int i = 0; i < g.NumGeometries; i++) Collect(g.GetGeometryN(i), into);
    }
}
