using NetTopologySuite.Geometries;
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
    /// <summary>Width of the outline of a speck joined to its neighbour: half a region edge, in world units.</summary>
    public const double SpeckLineWidth = 0.5 * Output.PagePainter.LineWidth * PageArea.Width / PageArea.PictureWidth;

    /// <param name="unnumberedShare">How many of a drawing's normal regions may be too small for a number of their own.</param>
    public static PageLayout Build(PageSource source, double unnumberedShare = Validation.PlayRules.MaxUnnumbered)
    {
        var given = source;
        // The visible parts of the whole page, of each layer and of the second stage do not depend
        // on each other, so they are cut side by side.
        var shapes = OnPage(source.Shapes);
        var sets = new List<IEnumerable<PageShape>> { shapes };
        for (int layer = 0; layer < PageLimits.Layers; layer++)
        {
            int l = layer;
            sets.Add(shapes.Where(s => s.Layer == l));
        }
        sets.Add(shapes.Where(s => s.Layer <= 1));
        var visible = sets.AsParallel().AsOrdered().Select(VisibleParts.Compute).ToList();

        // Drawings from other editors are full of specks a finger cannot hit; they join a neighbour.
        List<PageRegion> Tidy(List<PageRegion> parts, List<PageRegion>? under = null, List<PageRegion>? joined = null, List<PageRegion>? dropped = null) =>
            source.Drawing ? SpeckMerger.Merge(parts, under, joined, dropped) : parts;
        var specks = new List<PageRegion>();
        var islands = new List<PageRegion>();
        var normal = Tidy(visible[0], joined: specks, dropped: islands);
        if (source.Drawing)
            normal = SpeckMerger.MergeUnnumbered(SpeckMerger.MergeToLimit(normal, PageLimits.NormalRegions, specks), unnumberedShare, specks, islands);
        // A speck or dot alone inside an outline is filled dark with it.
        if (islands.Count > 0) source = source.With(source.Shapes, ink: source.Ink.Concat(islands.Select(s => new InkShape(s.Layer, s.Area))).ToList());
        source = WithSpeckLines(source, specks);
        var hard = HardCuts.Build(normal, source.Cuts, PageLimits.HardRegions, wholeOnOverlap: source.Drawing);
        var layered = new List<PageRegion>();
        for (int layer = 0; layer < PageLimits.Layers; layer++)
            layered.AddRange(Tidy(visible[1 + layer], layered, dropped: new List<PageRegion>()));
        if (source.Drawing) layered = SpeckMerger.MergeToLimit(TidyEachLayer(WithinPicture(layered, normal)), PageLimits.LayeredRegions, null);
        var stages = new[]
        {
            layered.Where(r => r.Layer == 0).ToList(),
            Tidy(visible[1 + PageLimits.Layers]),
        };

        var trimmed = PaletteTrim.Apply(Palette.ChildPalette.ApplyToRegions(new PageLayout { Source = source, Normal = normal, Hard = hard, Layered = layered, StageParts = stages }));
        (source, normal, hard, layered, stages) = (trimmed.Source, trimmed.Normal, trimmed.Hard, trimmed.Layered, trimmed.StageParts);
        if (source.Drawing)
        {
            // Colours joined by the palette leave more small regions sharing a numbered region's
            // colour, so they show no number; they join their neighbours as well.
            var rejoined = new List<PageRegion>();
            normal = SpeckMerger.MergeUnnumbered(normal, unnumberedShare, rejoined);
            source = WithSpeckLines(source, rejoined);
        }

        // A drawing whose layers, each on its own, leave too little to play (or specks no finger
        // can tap) is played in one layer: the layered modes then show the whole picture at once.
        if (given.Drawing && given.Shapes.Any(s => s.Layer > 0) && !LayersPlayable(normal, layered))
            return Build(OneLayer(given), unnumberedShare);
        if (normal.Count < Validation.PlayRules.MinRegions) CheckWorthColouring(source, normal);
        Check(source.Name, "normal", normal, PageLimits.NormalRegions);
        Check(source.Name, "hard", hard, PageLimits.HardRegions);
        Check(source.Name, "layered", layered, PageLimits.LayeredRegions);
        CheckWorthColouring(source, normal);

        Number(normal, "p", perLayer: false);
        Number(hard, "h", perLayer: false);
        Number(layered, "l", perLayer: true);
        normal.Concat(hard).Concat(layered).AsParallel().ForAll(r => r.Label = LabelPlacer.Place(r.Area));
        RegionLinker.Link(normal);
        RegionLinker.Link(hard);
        for (int layer = 0; layer < PageLimits.Layers; layer++) RegionLinker.Link(layered.Where(r => r.Layer == layer).ToList());

        return new PageLayout { Source = source, Normal = normal, Hard = hard, Layered = layered, StageParts = stages };
    }

    // A joined speck (a seed, a dot) still shows: its outline is drawn as a fine line.
    private static PageSource WithSpeckLines(PageSource source, List<PageRegion> specks) =>
        specks.Count == 0 ? source : source.With(source.Shapes, details: source.Details
            .Concat(specks.GroupBy(s => s.Layer).Select(g => new DetailLine(g.Key,
                PageArea.Factory.CreateMultiLineString(g.SelectMany(s => Rings(s.Area)).ToArray()), SpeckLineWidth) { ShapesBefore = source.Shapes.Count }))
            .ToList());

    // Keeping a layer to the picture may cut its regions into slivers; they join their neighbours again.
    private static List<PageRegion> TidyEachLayer(List<PageRegion> layered)
    {
        var tidy = new List<PageRegion>();
        for (int layer = 0; layer < PageLimits.Layers; layer++)
            tidy.AddRange(SpeckMerger.Merge(layered.Where(r => r.Layer == layer).ToList(), tidy, dropped: new List<PageRegion>()));
        return tidy;
    }

    /// <summary>The source with every shape, line and ink in the first layer: the picture played all at once.</summary>
    public static PageSource OneLayer(PageSource source) =>
        source.With(source.Shapes.Select(s => s with { Layer = 0 }).ToList(),
            source.Ink.Select(i => i with { Layer = 0 }).ToList(), source.Details.Select(d => d with { Layer = 0 }).ToList());

    // A drawing's shapes may overlap in ways whose layers, each on its own, show a little more than
    // the finished picture; every layered region is kept to the picture's colourable area.
    private static List<PageRegion> WithinPicture(List<PageRegion> layered, List<PageRegion> normal)
    {
        var picture = NetTopologySuite.Operation.OverlayNG.UnaryUnionNG.Union(normal.Select(r => (Geometry)r.Area).ToList(), PageArea.Factory, PageArea.Precision);
        var prepared = NetTopologySuite.Geometries.Prepared.PreparedGeometryFactory.Prepare(picture);
        var kept = new List<PageRegion>();
        foreach (var r in layered)
        {
            if (prepared.Covers(r.Area))
            {
                kept.Add(r);
                continue;
            }
            var inside = PageGeometry.Overlay(r.Area, picture, NetTopologySuite.Operation.Overlay.SpatialFunction.Intersection);
            kept.AddRange(VisibleParts.Pieces(inside).Select(p => new PageRegion(p, r.Color, r.Layer) { Where = r.Where }));
        }
        return kept;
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

    private static IEnumerable<LineString> Rings(Polygon p) => p.InteriorRings.Prepend(p.ExteriorRing);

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

    private static bool LayersPlayable(List<PageRegion> normal, List<PageRegion> layered) =>
        layered.Count >= Validation.PlayRules.MinRegions
        && layered.Select(r => r.Color).ToHashSet().SetEquals(normal.Select(r => r.Color))
        && layered.All(r => LabelPlacer.FreeRadius(r.Area) >= RegionLinker.FreeRadius);

    /// <summary>A drawing that leaves too little to colour is refused in words a parent understands.</summary>
    private static void CheckWorthColouring(PageSource source, List<PageRegion> normal)
    {
        int colours = normal.Select(r => r.Color).Distinct().Count();
        // A house page's author sees the validator's faults; a parent's drawing is told why in words.
        if (!source.Drawing || normal.Count >= Validation.PlayRules.MinRegions && colours >= Validation.PlayRules.MinColours) return;
        throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
            $"{source.Name}: the drawing gives only {normal.Count} area{(normal.Count == 1 ? "" : "s")} to colour in {colours} colour{(colours == 1 ? "" : "s")}{Largest(normal)}; a page needs at least {Validation.PlayRules.MinRegions} areas in {Validation.PlayRules.MinColours} colours. Choose a drawing with more closed parts.{Svg.SvgPageReader.LeftOut(source.Notes)}"))
            { TooLittleToColour = true };
    }

    private static string Largest(List<PageRegion> normal) =>
        normal.OrderByDescending(r => r.Area.Area).FirstOrDefault() is { Where.Length: > 0 } r ? ", the largest from " + r.Where : "";

    private static void Check(string page, string listName, List<PageRegion> list, int limit)
    {
        if (list.Count == 0) throw new PageBuildException($"{page}: the {listName} list has no region.");
        if (list.Count <= limit && list.Count <= PageLimits.RegionNumber) return;
        var first = list[Math.Min(limit, PageLimits.RegionNumber)];
        var at = first.Area.InteriorPoint.Coordinate;
        throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
            $"{page}: the {listName} list has {list.Count} regions, at most {limit} fit; region {limit + 1} (colour {first.Color}, layer {first.Layer}, near {at.X:0.#}, {at.Y:0.#}{(first.Where.Length > 0 ? ", from " + first.Where[(first.Where.IndexOf(' ') + 1)..] : "")}) is one too many. Join or leave out small shapes, or split the drawing into two pages."));
    }
}
