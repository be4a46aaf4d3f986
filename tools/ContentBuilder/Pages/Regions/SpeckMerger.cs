using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Joins specks to their neighbours: a region in which no circle of <see cref="RegionLinker.FreeRadius"/>
/// fits (a sliver between two overlapping shapes, a dot of shading) is too small to tap, so it
/// becomes part of the region it shares the longest edge with and takes that region's colour.
/// A speck that touches no other region of its list is left out when regions of earlier layers
/// lie under it (in the layered list), as they cover that spot anyway; otherwise it stays (the
/// linker then ties it to a region). The joined specks are handed back, to be drawn as fine lines.
/// </summary>
public static class SpeckMerger
{
    /// <summary>Square world units of a speck that may stay uncovered when it is left out (far below a pixel).</summary>
    private const double LeftOutTolerance = 0.0002;

    /// <summary>The regions with their specks joined to neighbours (or left out, see above), in the list's order.</summary>
    public static List<PageRegion> Merge(List<PageRegion> regions, IReadOnlyList<PageRegion>? under = null, List<PageRegion>? joined = null)
    {
        var specks = new HashSet<PageRegion>(regions.Where(IsSpeck), ReferenceEqualityComparer.Instance);
        if (specks.Count == 0) return regions;
        var solid = regions.Where(r => !specks.Contains(r)).ToList();
        // Each speck picks its neighbour among the regions that stay; every neighbour then takes
        // all of its specks in one union.
        var taken = new Dictionary<PageRegion, List<Geometry>>(ReferenceEqualityComparer.Instance);
        var leftOut = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        foreach (var speck in specks)
        {
            var envelope = speck.Area.EnvelopeInternal;
            var best = solid
                .Where(o => o.Area.EnvelopeInternal.Intersects(envelope))
                .Select(o => (Region: o, Shared: Shared(speck.Area, o.Area)))
                .Where(t => t.Shared > 0)
                .OrderByDescending(t => t.Shared)
                .FirstOrDefault();
            if (best.Region != null)
            {
                if (!taken.TryGetValue(best.Region, out var list)) taken[best.Region] = list = [best.Region.Area];
                list.Add(speck.Area);
            }
            else if (under != null && Covered(speck.Area, under)) leftOut.Add(speck);
        }
        var result = new List<PageRegion>();
        foreach (var r in regions)
        {
            if (leftOut.Contains(r)) continue;
            if (specks.Contains(r))
            {
                if (taken.Values.Any(l => l.Contains(r.Area))) joined?.Add(r);
                else result.Add(r);
                continue;
            }
            if (taken.TryGetValue(r, out var parts)
                && PageGeometry.Polygonal(UnaryUnionNG.Union(parts, PageArea.Factory, PageArea.Precision)) is Polygon union)
                result.Add(new PageRegion(union, r.Color, r.Layer) { Where = r.Where });
            else if (parts != null)
            {
                // A union that falls apart (specks touching only at a corner) keeps region and specks as they were.
                result.Add(r);
                result.AddRange(regions.Where(s => specks.Contains(s) && parts.Contains(s.Area)));
            }
            else result.Add(r);
        }
        return result;
    }

    private static bool Covered(Polygon speck, IReadOnlyList<PageRegion> under)
    {
        var envelope = speck.EnvelopeInternal;
        var below = under.Where(r => r.Area.EnvelopeInternal.Intersects(envelope)).Select(r => (Geometry)r.Area).ToList();
        if (below.Count == 0) return false;
        var left = PageGeometry.Overlay(speck, UnaryUnionNG.Union(below, PageArea.Factory, PageArea.Precision), SpatialFunction.Difference);
        return left.Area < LeftOutTolerance;
    }

    private static bool IsSpeck(PageRegion r)
    {
        // Twice the area over the perimeter bounds the width; most regions pass on that alone.
        if (2 * r.Area.Area / r.Area.Length > 2 * RegionLinker.FreeRadius) return false;
        return LabelPlacer.FreeRadius(r.Area) < RegionLinker.FreeRadius;
    }

    private static double Shared(Polygon a, Polygon b) =>
        OverlayNG.Overlay(a.Boundary, b.Boundary, SpatialFunction.Intersection, PageArea.Precision).Length;
}
