using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Links regions too small for their label or for a finger to a bigger region, so that colouring
/// the bigger one colours them too. Numbered links go to a region of the same colour (the one
/// sharing the longest edge, else the nearest); free-play links go to the neighbour sharing the
/// longest edge, whatever its colour. A link target is never itself linked in the same field.
/// </summary>
public static class RegionLinker
{
    /// <summary>Free radius (world units) under which a digit of normal size would be too small to read.</summary>
    public const double NumberedRadius = 0.75;
    /// <summary>
    /// The same for large labels. A large label is 1.7 times bigger but still sized to its region's
    /// free circle, so any region whose normal label reads carries a large one that fits and reads
    /// better; a higher bar would only take the numbers off windows, eyes and candles.
    /// </summary>
    public const double NumberedLargeRadius = NumberedRadius;
    /// <summary>Free radius under which a region is too small to tap reliably: half of <see cref="ReferenceScreen.MinTapAcross"/>.</summary>
    public const double FreeRadius = ReferenceScreen.MinTapAcross / 2;
    /// <summary>The same in the large-label layout, used on small screens.</summary>
    public const double FreeLargeRadius = 0.5;

    /// <summary>Sets the four links of every region of <paramref name="group"/> (one list, or one layer of the layered list).</summary>
    public static void Link(IReadOnlyList<PageRegion> group)
    {
        foreach (var r in group)
        {
            r.BigLink = Target(r, group, NumberedRadius, sameColour: true);
            r.SmallLink = Target(r, group, NumberedLargeRadius, sameColour: true);
            r.FreeLink = Target(r, group, FreeRadius, sameColour: false);
            r.FreeSmallLink = Target(r, group, FreeLargeRadius, sameColour: false);
        }
    }

    private static int Target(PageRegion r, IReadOnlyList<PageRegion> group, double threshold, bool sameColour)
    {
        if (r.Label.Radius >= threshold) return 0;
        var candidates = group.Where(o => o != r && o.Label.Radius >= threshold && (!sameColour || o.Color == r.Color)).ToList();
        var touching = candidates
            .Where(o => o.Area.EnvelopeInternal.Intersects(r.Area.EnvelopeInternal))
            .Select(o => (Region: o, Shared: SharedEdge(r.Area, o.Area)))
            .Where(t => t.Shared > 0)
            .OrderByDescending(t => t.Shared)
            .ThenBy(t => t.Region.GameNumber)
            .FirstOrDefault();
        if (touching.Region != null) return touching.Region.GameNumber;
        if (!sameColour) return 0;
        var nearest = candidates.OrderBy(o => o.Area.Distance(r.Area)).ThenBy(o => o.GameNumber).FirstOrDefault();
        return nearest?.GameNumber ?? 0;
    }

    private static double SharedEdge(Polygon a, Polygon b) =>
        OverlayNG.Overlay(a.Boundary, b.Boundary, SpatialFunction.Intersection, PageArea.Precision).Length;
}
