using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Makes the hard-mode list from the normal one: the page's cut lines split the regions they
/// cross, then, while the list holds fewer than twice the normal regions, the largest piece is
/// halved by a straight cut through its centre across its longer side.
/// </summary>
public static class HardCuts
{
    /// <summary>Automatic cuts stop at pieces narrower than this (free-circle radius in world units) so they stay easy to tap.</summary>
    public const double MinSplitRadius = 1.2;

    /// <param name="wholeOnOverlap">
    /// Keep a region whole when its pieces add up to more than it (a drawing's ring that touches
    /// itself can fool the polygonizer into overlapping pieces).
    /// </param>
    public static List<PageRegion> Build(IReadOnlyList<PageRegion> normal, Geometry cuts, int limit, bool wholeOnOverlap = false)
    {
        List<Polygon> Cut(Polygon area, Geometry lines)
        {
            var parts = Split(area, lines);
            return wholeOnOverlap && parts.Sum(p => p.Area) - area.Area > Validation.PageValidator.OverlapTolerance ? [area] : parts;
        }
        var pieces = new List<PageRegion>();
        foreach (var region in normal)
            foreach (var part in Cut(region.Area, cuts))
                pieces.Add(new PageRegion(part, region.Color, region.Layer) { Where = region.Where });

        int target = Math.Min(2 * normal.Count, limit);
        var unsplittable = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        while (pieces.Count < target)
        {
            var largest = pieces.Where(p => !unsplittable.Contains(p)).OrderByDescending(p => p.Area.Area).FirstOrDefault();
            if (largest == null) break;
            var halves = Cut(largest.Area, CutAcross(largest.Area));
            if (halves.Count < 2 || halves.Count + pieces.Count - 1 > limit || halves.Any(TooThin))
            {
                unsplittable.Add(largest);
                continue;
            }
            int at = pieces.IndexOf(largest);
            pieces.RemoveAt(at);
            pieces.InsertRange(at, halves.Select(h => new PageRegion(h, largest.Color, largest.Layer) { Where = largest.Where }));
        }
        return pieces;
    }

    /// <summary>The pieces of <paramref name="area"/> cut by <paramref name="lines"/>; the area itself when they miss it.</summary>
    public static List<Polygon> Split(Polygon area, Geometry lines)
    {
        if (lines.IsEmpty || !lines.EnvelopeInternal.Intersects(area.EnvelopeInternal)) return [area];
        var inside = OverlayNG.Overlay(lines, area, SpatialFunction.Intersection, PageArea.Precision);
        if (inside.IsEmpty || inside.Length <= 0) return [area];
        var noded = UnaryUnionNG.Union(PageArea.Factory.BuildGeometry([area.Boundary, inside]), PageArea.Precision);
        var polygonizer = new Polygonizer();
        polygonizer.Add(noded);
        var parts = VisibleParts.Pieces(PageArea.Factory.BuildGeometry(polygonizer.GetPolygons()))
            .Where(p => area.Contains(p.InteriorPoint))
            .ToList();
        return parts.Count > 0 ? parts : [area];
    }

    private static Geometry CutAcross(Polygon area)
    {
        var e = area.EnvelopeInternal;
        var c = area.Centroid.Coordinate;
        if (!area.Contains(area.Centroid)) c = area.InteriorPoint.Coordinate;
        var line = e.Width >= e.Height
            ? new[] { new Coordinate(c.X, e.MinY - 1), new Coordinate(c.X, e.MaxY + 1) }
            : new[] { new Coordinate(e.MinX - 1, c.Y), new Coordinate(e.MaxX + 1, c.Y) };
        return PageArea.Factory.CreateLineString(line);
    }

    private static bool TooThin(Polygon p) => LabelPlacer.FreeRadius(p) < MinSplitRadius;
}
