using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Index.Strtree;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Simplify;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// The area a path fills, from its contours in page units, by the even-odd or the non-zero rule.
/// A path of one or a few contours folds them in one at a time; a path of many (a drawing's
/// hatching, a flock of dots) has all its contours noded together once, and each face of the
/// result is kept when the rule fills it, so the time grows with the size of the path, not its
/// square.
/// </summary>
public static class PathArea
{
    /// <summary>Up to this many contours are folded in one at a time (even-odd only).</summary>
    public const int FoldedContours = 8;

    public static Geometry Build(List<Coordinate[]> rings, bool evenOdd)
    {
        if (rings.Count == 0) return PageArea.Factory.CreatePolygon();
        if (rings.Count == 1 || (evenOdd && rings.Count <= FoldedContours)) return Folded(rings);
        return Faces(rings, evenOdd);
    }

    // Every contour toggles what it encloses.
    private static Geometry Folded(List<Coordinate[]> rings)
    {
        Geometry area = PageArea.Factory.CreatePolygon();
        foreach (var ring in rings)
        {
            var polygon = GeometryFixer.Fix(PageArea.Factory.CreatePolygon(ring));
            area = PageGeometry.Overlay(area, PageGeometry.Polygonal(polygon), SpatialFunction.SymDifference);
        }
        return area;
    }

    private static Geometry Faces(List<Coordinate[]> rings, bool evenOdd)
    {
        var lines = PageArea.Factory.CreateMultiLineString(rings.Select(r => PageArea.Factory.CreateLineString(r)).ToArray());
        var noded = UnaryUnionNG.Union((Geometry)lines, PageArea.Precision);
        var polygonizer = new Polygonizer();
        polygonizer.Add(noded);
        var index = new STRtree<Coordinate[]>();
        foreach (var ring in rings) index.Insert(Envelope(ring), ring);
        var kept = new List<Geometry>();
        foreach (var face in polygonizer.GetPolygons())
        {
            if (face.IsEmpty || face.Area <= 0) continue;
            var p = face.InteriorPoint.Coordinate;
            int winding = 0;
            foreach (var ring in index.Query(new Envelope(p))) winding += Winding(ring, p);
            if (evenOdd ? (winding & 1) != 0 : winding != 0) kept.Add(face);
        }
        if (kept.Count == 0) return PageArea.Factory.CreatePolygon();
        // The faces tile the plane without overlap, so merging them is a coverage union. Noding
        // leaves a vertex wherever two contours crossed; those on straight edges carry nothing
        // and would only slow every later step, so they go (less than half a grid step moves).
        var merged = PageGeometry.Polygonal(CoverageUnion.Union(PageArea.Factory.BuildGeometry(kept)));
        return PageGeometry.Polygonal(DouglasPeuckerSimplifier.Simplify(merged, 0.4 / PageArea.Precision.Scale));
    }

    private static Envelope Envelope(Coordinate[] ring)
    {
        var e = new Envelope();
        foreach (var c in ring) e.ExpandToInclude(c);
        return e;
    }

    /// <summary>How often the closed <paramref name="ring"/> winds round <paramref name="p"/>, counter-clockwise positive.</summary>
    private static int Winding(Coordinate[] ring, Coordinate p)
    {
        int w = 0;
        for (int i = 0; i + 1 < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[i + 1];
            double side = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
            if (a.Y <= p.Y)
            {
                if (b.Y > p.Y && side > 0) w++;
            }
            else if (b.Y <= p.Y && side < 0) w--;
        }
        return w;
    }
}
