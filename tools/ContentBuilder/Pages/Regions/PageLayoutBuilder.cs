using System.Globalization;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Computes a page's three region lists from its source: visible parts in painter's order for
/// the normal list, the same cut further for the hard list, each layer on its own for the layered
/// list; then numbers, labels and links, and checks the game's limits.
/// </summary>
public static class PageLayoutBuilder
{
    public static PageLayout Build(PageSource source)
    {
        var shapes = OnPage(source.Shapes);
        var normal = VisibleParts.Compute(shapes);
        var hard = HardCuts.Build(normal, source.Cuts, PageLimits.HardRegions);
        var layered = new List<PageRegion>();
        for (int layer = 0; layer < PageLimits.Layers; layer++)
            layered.AddRange(VisibleParts.Compute(shapes.Where(s => s.Layer == layer)));
        var stages = new[]
        {
            layered.Where(r => r.Layer == 0).ToList(),
            VisibleParts.Compute(shapes.Where(s => s.Layer <= 1)),
        };

        Check(source.Name, "normal", normal, PageLimits.NormalRegions);
        Check(source.Name, "hard", hard, PageLimits.HardRegions);
        Check(source.Name, "layered", layered, PageLimits.LayeredRegions);

        Number(normal, "p", perLayer: false);
        Number(hard, "h", perLayer: false);
        Number(layered, "l", perLayer: true);
        foreach (var r in normal.Concat(hard).Concat(layered)) r.Label = LabelPlacer.Place(r.Area);
        RegionLinker.Link(normal);
        RegionLinker.Link(hard);
        for (int layer = 0; layer < PageLimits.Layers; layer++) RegionLinker.Link(layered.Where(r => r.Layer == layer).ToList());

        return new PageLayout { Source = source, Normal = normal, Hard = hard, Layered = layered, StageParts = stages };
    }

    // Shapes may run past the page's edge (a sea drawn wider than the view box); only what lies on
    // the page is coloured, so no region reaches outside the picture.
    private static List<PageShape> OnPage(IReadOnlyList<PageShape> shapes)
    {
        var page = PageArea.Rectangle();
        var onPage = new List<PageShape>();
        foreach (var shape in shapes)
        {
            if (page.Covers(shape.Area)) { onPage.Add(shape); continue; }
            var inside = OverlayNG.Overlay(shape.Area, page, SpatialFunction.Intersection, PageArea.Precision);
            var polygons = PolygonExtracter.GetPolygons(inside);
            if (polygons.Count > 0) onPage.Add(shape with { Area = PageArea.Factory.BuildGeometry(polygons) });
        }
        return onPage;
    }

    private static void Number(List<PageRegion> list, string prefix, bool perLayer)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            r.GameNumber = i + 1;
            r.Number = perLayer ? i + 1 - list.Count(o => o.Layer < r.Layer) : i + 1;
            r.MeshName = prefix + r.GameNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Check(string page, string listName, List<PageRegion> list, int limit)
    {
        if (list.Count == 0) throw new PageBuildException($"{page}: the {listName} list has no region.");
        if (list.Count <= limit && list.Count <= PageLimits.RegionNumber) return;
        var first = list[Math.Min(limit, PageLimits.RegionNumber)];
        var at = first.Area.InteriorPoint.Coordinate;
        throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
            $"{page}: the {listName} list has {list.Count} regions, at most {limit} fit; region {limit + 1} (colour {first.Color}, layer {first.Layer}, near {at.X:0.#}, {at.Y:0.#}) is one too many."));
    }
}
