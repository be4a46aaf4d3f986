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
    /// <param name="dropped">
    /// When given, a speck that touches nothing (an island inside an outline) is left out and
    /// handed back here, to be drawn dark with the line art around it.
    /// </param>
    public static List<PageRegion> Merge(List<PageRegion> regions, IReadOnlyList<PageRegion>? under = null, List<PageRegion>? joined = null, List<PageRegion>? dropped = null)
    {
        var isSpeck = regions.Select(IsSpeck).ToArray();
        if (!isSpeck.Any(x => x)) return regions;
        // Each speck joins the neighbour it shares most edge with, a region that stays if it
        // touches one, else another speck; joined groups become one region each, in the colour of
        // their largest member.
        var group = Enumerable.Range(0, regions.Count).ToArray();
        int Root(int i) => group[i] == i ? i : group[i] = Root(group[i]);
        var leftOut = new bool[regions.Count];
        for (int i = 0; i < regions.Count; i++)
        {
            if (!isSpeck[i]) continue;
            var envelope = regions[i].Area.EnvelopeInternal;
            var best = Enumerable.Range(0, regions.Count)
                .Where(j => j != i && regions[j].Area.EnvelopeInternal.Intersects(envelope))
                .Select(j => (Index: j, Shared: Shared(regions[i].Area, regions[j].Area)))
                .Where(t => t.Shared > 0)
                .OrderBy(t => isSpeck[t.Index]).ThenByDescending(t => t.Shared).ThenBy(t => t.Index)
                .Select(t => (int?)t.Index)
                .FirstOrDefault();
            if (best is int j) group[Root(i)] = Root(j);
            else if (under != null && Covered(regions[i].Area, under)) leftOut[i] = true;
            else if (dropped != null)
            {
                leftOut[i] = true;
                dropped.Add(regions[i]);
            }
        }
        var members = Enumerable.Range(0, regions.Count).Where(i => !leftOut[i]).GroupBy(Root).ToDictionary(g => g.Key, g => g.ToList());
        var result = new List<PageRegion>();
        foreach (var (_, list) in members.OrderBy(m => m.Value.Min()))
        {
            if (list.Count == 1)
            {
                result.Add(regions[list[0]]);
                continue;
            }
            var main = regions[list.OrderByDescending(i => regions[i].Area.Area).ThenBy(i => i).First()];
            var union = PageGeometry.Polygonal(UnaryUnionNG.Union(list.Select(i => (Geometry)regions[i].Area).ToList(), PageArea.Factory, PageArea.Precision));
            if (union is Polygon joinedArea && joinedArea.IsValid)
            {
                result.Add(new PageRegion(joinedArea, main.Color, main.Layer) { Where = main.Where });
                joined?.AddRange(list.Select(i => regions[i]).Where(r => r != main));
            }
            else if (dropped != null)
            {
                // Falls apart (touching at a corner only): the region stays, its specks go with the line art.
                result.Add(main);
                dropped.AddRange(list.Select(i => regions[i]).Where(r => r != main));
            }
            else result.AddRange(list.Select(i => regions[i]));   // falls apart: keep them
        }
        if (dropped == null) return result;
        // Specks that touched only specks make a group still too small to tap; alone, it goes with the line art.
        var alone = result.Where(r => IsSpeck(r) && !result.Any(o => o != r && o.Area.EnvelopeInternal.Intersects(r.Area.EnvelopeInternal) && Shared(r.Area, o.Area) > 0)).ToList();
        dropped.AddRange(alone);
        return alone.Count == 0 ? result : result.Except(alone).ToList();
    }

    /// <summary>
    /// Simplifies a list until at most <paramref name="share"/> of its regions are too small for a
    /// number of their own while a region of their colour carries one (they would be coloured
    /// through it and show no number): the smallest such region that touches another joins the
    /// neighbour it shares most edge with, and its outline stays as a fine line. When
    /// <paramref name="dropped"/> is given, such a region that touches no other (a dot inside an
    /// outline) is left out and handed back there, to be drawn dark with the line art around it.
    /// </summary>
    public static List<PageRegion> MergeUnnumbered(List<PageRegion> regions, double share, List<PageRegion> joined, List<PageRegion>? dropped = null)
    {
        var list = regions.ToList();
        var radius = new Dictionary<PageRegion, double>(ReferenceEqualityComparer.Instance);
        double R(PageRegion r) => radius.TryGetValue(r, out var v) ? v : radius[r] = LabelPlacer.FreeRadius(r.Area);
        var stuck = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        while (true)
        {
            var numbered = list.Where(r => R(r) >= RegionLinker.NumberedRadius).Select(r => r.Color).ToHashSet();
            var unnumbered = list.Where(r => R(r) < RegionLinker.NumberedRadius && numbered.Contains(r.Color)).ToList();
            if (unnumbered.Count <= share * list.Count) return list;
            var small = unnumbered.Where(r => !stuck.Contains(r)).OrderBy(R).ThenBy(r => list.IndexOf(r)).FirstOrDefault();
            if (small == null) return list;
            var envelope = small.Area.EnvelopeInternal;
            var best = list.Where(o => o != small && o.Area.EnvelopeInternal.Intersects(envelope))
                .Select(o => (Region: o, Shared: Shared(small.Area, o.Area)))
                .Where(t => t.Shared > 0)
                .OrderByDescending(t => t.Shared).ThenBy(t => list.IndexOf(t.Region))
                .FirstOrDefault();
            if (best.Region == null && dropped != null)
            {
                list.Remove(small);
                dropped.Add(small);
                continue;
            }
            var union = best.Region == null ? null : PageGeometry.Polygonal(OverlayNG.Overlay(small.Area, best.Region.Area, SpatialFunction.Union, PageArea.Precision));
            if (union is not Polygon whole || !whole.IsValid)
            {
                stuck.Add(small);
                continue;
            }
            int at = list.IndexOf(best.Region!);
            list[at] = new PageRegion(whole, best.Region!.Color, best.Region.Layer) { Where = best.Region.Where };
            list.Remove(small);
            joined.Add(small);
        }
    }

    /// <summary>
    /// Simplifies a list that holds more regions than a page can: again and again the smallest
    /// region that touches another of its layer joins the one it shares most edge with, its outline
    /// kept as a fine line, until <paramref name="limit"/> regions are left or nothing more can join.
    /// </summary>
    public static List<PageRegion> MergeToLimit(List<PageRegion> regions, int limit, List<PageRegion>? joined)
    {
        if (regions.Count <= limit) return regions;
        var list = regions.ToList();
        var stuck = new HashSet<PageRegion>(ReferenceEqualityComparer.Instance);
        while (list.Count > limit)
        {
            var small = list.Where(r => !stuck.Contains(r)).OrderBy(r => r.Area.Area).ThenBy(r => list.IndexOf(r)).FirstOrDefault();
            if (small == null) break;
            var envelope = small.Area.EnvelopeInternal;
            var best = list.Where(o => o != small && o.Layer == small.Layer && o.Area.EnvelopeInternal.Intersects(envelope))
                .Select(o => (Region: o, Shared: Shared(small.Area, o.Area)))
                .Where(t => t.Shared > 0)
                .OrderByDescending(t => t.Shared).ThenBy(t => list.IndexOf(t.Region))
                .FirstOrDefault();
            var union = best.Region == null ? null : PageGeometry.Polygonal(OverlayNG.Overlay(small.Area, best.Region.Area, SpatialFunction.Union, PageArea.Precision));
            if (union is not Polygon whole || !whole.IsValid)
            {
                stuck.Add(small);
                continue;
            }
            int at = list.IndexOf(best.Region!);
            list[at] = new PageRegion(whole, best.Region!.Color, best.Region.Layer) { Where = best.Region.Where };
            list.Remove(small);
            joined?.Add(small);
        }
        return list;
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
