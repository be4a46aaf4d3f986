using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Joins specks to their neighbours: a region in which no circle of <see cref="RegionLinker.FreeRadius"/>
/// fits (a sliver between two overlapping shapes, a dot of shading) is too small to tap, so it
/// becomes part of the region it shares the longest edge with and takes that region's colour.
/// Specks that touch nothing stay as they are (the linker then ties them to a region).
/// </summary>
public static class SpeckMerger
{
    public static List<PageRegion> Merge(List<PageRegion> regions)
    {
        var list = regions.ToList();
        // Smallest first, so a speck never swallows a bigger neighbour.
        foreach (var speck in regions.Where(IsSpeck).OrderBy(r => r.Area.Area).ToList())
        {
            int at = list.IndexOf(speck);
            if (at < 0) continue;
            var envelope = speck.Area.EnvelopeInternal;
            var best = list
                .Where(o => o != speck && o.Area.EnvelopeInternal.Intersects(envelope))
                .Select(o => (Region: o, Shared: Shared(speck.Area, o.Area)))
                .Where(t => t.Shared > 0)
                .OrderByDescending(t => t.Shared)
                .FirstOrDefault();
            if (best.Region == null) continue;
            if (PageGeometry.Overlay(best.Region.Area, speck.Area, SpatialFunction.Union) is not Polygon joined) continue;
            int target = list.IndexOf(best.Region);
            list[target] = new PageRegion(joined, best.Region.Color, best.Region.Layer) { Where = best.Region.Where };
            list.Remove(speck);
        }
        return list;
    }

    private static bool IsSpeck(PageRegion r)
    {
        // Twice the area over the perimeter bounds the width; most regions pass on that alone.
        if (2 * r.Area.Area / r.Area.Length > 2 * RegionLinker.FreeRadius) return false;
        return LabelPlacer.FreeRadius(r.Area) < RegionLinker.FreeRadius;
    }

    private static double Shared(Polygon a, Polygon b) =>
        NetTopologySuite.Operation.OverlayNG.OverlayNG.Overlay(a.Boundary, b.Boundary, SpatialFunction.Intersection, PageArea.Precision).Length;
}
