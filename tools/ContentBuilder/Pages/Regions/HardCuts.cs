using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Makes the hard-mode list from the normal one: the page's cut lines split the regions they
/// cross, then, while the list holds fewer than twice the normal regions, the largest piece of the
/// back layer (halves last) is halved by a gently waving cut through its centre across its longer side.
/// </summary>
public static class HardCuts
{
    /// <summary>Automatic cuts stop at pieces narrower than this (free-circle radius in world units) so they stay easy to tap.</summary>
    public const double MinSplitRadius = 1.0;

    /// <param name="wholeOnOverlap">
    /// Keep a region whole when its pieces add up to more than it (a drawing's ring that touches
    /// itself can fool the polygonizer into overlapping pieces).
    /// </param>
    /// <summary>Square world units the pieces of one split may share (half the validator's overlap tolerance).</summary>
    private const double OverlapTolerance = 0.0005;

    public static List<PageRegion> Build(IReadOnlyList<PageRegion> normal, Geometry cuts, int limit, bool wholeOnOverlap = false)
    {
        List<Polygon> Cut(Polygon area, Geometry lines)
        {
            var parts = Split(area, lines);
            return wholeOnOverlap && parts.Sum(p => p.Area) - area.Area > Validation.PageValidator.OverlapTolerance ? [area] : parts;
        }
        var pieces = new List<PageRegion>();
        foreach (var region in normal)
            foreach (var part in JoinSlivers(Cut(region.Area, cuts)))
                pieces.Add(new PageRegion(part, region.Color, region.Layer) { Where = region.Where });

        int target = Math.Min(2 * normal.Count, limit);
        var unsplittable = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        var halved = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        while (pieces.Count < target)
        {
            // Only the back layer (sky, ground, walls) is halved: a wave across a face or a body
            // cuts the figure in two. Pieces not yet halved go first, so the back is cut into
            // even pieces before any half is halved again.
            var largest = pieces.Where(p => p.Layer == 0 && !unsplittable.Contains(p))
                .OrderBy(p => halved.Contains(p)).ThenByDescending(p => p.Area.Area).FirstOrDefault();
            if (largest == null) break;
            var halves = Cut(largest.Area, CutAcross(largest.Area, wave: !wholeOnOverlap));
            if (halves.Count < 2 || halves.Count + pieces.Count - 1 > limit || halves.Any(TooThin))
            {
                unsplittable.Add(largest);
                continue;
            }
            int at = pieces.IndexOf(largest);
            pieces.RemoveAt(at);
            var made = halves.Select(h => new PageRegion(h, largest.Color, largest.Layer) { Where = largest.Where }).ToList();
            pieces.InsertRange(at, made);
            halved.UnionWith(made);
        }
        return pieces;
    }

    /// <summary>
    /// A cut that runs close along an edge or just clips a corner leaves a sliver no finger can
    /// hit and no number fits; such a piece goes back to the piece of the same region it shares
    /// most edge with.
    /// </summary>
    public static List<Polygon> JoinSlivers(List<Polygon> parts)
    {
        while (parts.Count > 1)
        {
            int sliver = parts.FindIndex(p => LabelPlacer.FreeRadius(p) < RegionLinker.NumberedRadius);
            if (sliver < 0) break;
            var best = Enumerable.Range(0, parts.Count)
                .Where(j => j != sliver)
                .Select(j => (Index: j, Shared: SharedEdge(parts[sliver], parts[j])))
                .OrderByDescending(t => t.Shared).ThenBy(t => t.Index)
                .First();
            var joined = best.Shared > 0 ? PageGeometry.Overlay(parts[sliver], parts[best.Index], SpatialFunction.Union) : null;
            if (joined is not Polygon whole || !whole.IsValid) break;
            parts[best.Index] = whole;
            parts.RemoveAt(sliver);
        }
        return parts;
    }

    private static double SharedEdge(Polygon a, Polygon b) =>
        !a.EnvelopeInternal.Intersects(b.EnvelopeInternal) ? 0
            : OverlayNG.Overlay(a.Boundary, b.Boundary, SpatialFunction.Intersection, PageArea.Precision).Length;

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
        // Snapping a cut that runs close along an edge can leave pieces that overlap; such a split
        // is not trusted and the area stays whole.
        return parts.Count > 0 && !Overlapping(area, parts) ? parts : [area];
    }

    // A gentle wave through the centre rather than a ruler line: straight halvings of sky or water
    // look like brickwork, a wave reads as a ripple or a cloud streak. Drawings from other editors,
    // whose rings may touch themselves, keep the straight cut, which snaps without overlaps.
    private static Geometry CutAcross(Polygon area, bool wave)
    {
        var e = area.EnvelopeInternal;
        var c = area.Centroid.Coordinate;
        if (!area.Contains(area.Centroid)) c = area.InteriorPoint.Coordinate;
        bool vertical = e.Width >= e.Height;
        double from = vertical ? e.MinY - 1 : e.MinX - 1, to = vertical ? e.MaxY + 1 : e.MaxX + 1;
        double amplitude = wave ? Math.Min(WaveAmplitude, (to - from) * 0.06) : 0;
        var points = new Coordinate[WaveSteps + 1];
        for (int i = 0; i <= WaveSteps; i++)
        {
            double along = from + (to - from) * i / WaveSteps;
            double across = amplitude * Math.Sin(2 * Math.PI * i / WaveSteps);
            points[i] = vertical ? new Coordinate(c.X + across, along) : new Coordinate(along, c.Y + across);
        }
        return PageArea.Factory.CreateLineString(points);
    }

    private const int WaveSteps = 24;
    private const double WaveAmplitude = 0.8;

    // Snapping a cut that runs close along an edge can leave pieces that overlap each other or
    // reach past the area into a neighbour; such a split is not trusted and the area stays whole.
    private static bool Overlapping(Polygon area, List<Polygon> parts)
    {
        if (parts.Count < 2) return false;
        double total = parts.Sum(p => p.Area);
        var union = UnaryUnionNG.Union(PageArea.Factory.BuildGeometry(parts), PageArea.Precision);
        double inside = OverlayNG.Overlay(union, area, SpatialFunction.Intersection, PageArea.Precision).Area;
        return total - inside > OverlapTolerance;
    }

    private static bool TooThin(Polygon p) => LabelPlacer.FreeRadius(p) < MinSplitRadius;
}
