using System.Globalization;
using NetTopologySuite.Geometries;
using Paintpots.ContentBuilder.Pages.Regions;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Palette;

/// <summary>
/// Gives a drawing with nothing to choose between (a line drawing's white areas, black-and-white
/// clip art, shades of grey, fewer than three colours) a child's palette: nine bright colours, and
/// every area the one least used so far among those its neighbours do not have, the biggest areas
/// choosing first. So touching areas always differ and the colours spread over the page. A
/// silhouette, whose every visible fill is dark, has nothing inside to colour and is refused.
/// </summary>
public static class ChildPalette
{
    /// <summary>Red, orange, yellow, green, sky blue, blue, purple, pink and brown.</summary>
    public static readonly SKColor[] Colours =
    [
        new(0xff, 0x52, 0x52), new(0xff, 0x9f, 0x43), new(0xff, 0xd2, 0x3f), new(0x5c, 0xcf, 0x5c), new(0x4f, 0xc3, 0xf7),
        new(0x4f, 0x7f, 0xe8), new(0xa6, 0x6e, 0xe8), new(0xff, 0x6f, 0xb5), new(0xc9, 0x8b, 0x5a),
    ];

    /// <summary>OKLab chroma under which a colour reads as white, grey or black rather than a colour.</summary>
    public const double GreyChroma = 0.04;
    /// <summary>Areas this close (world units) are neighbours: an outline between them is at most this wide.</summary>
    private const double NeighbourGap = 2 * InkFinder.InkRadius;

    public static PageSource Apply(PageSource source)
    {
        var visible = VisibleParts.Areas(source.Shapes);
        var showing = Enumerable.Range(0, source.Shapes.Count).Where(i => VisibleParts.Pieces(visible[i]).Any()).ToList();
        if (showing.Count == 0) return source;
        var colours = showing.Select(i => source.Shapes[i].Color).Distinct().ToList();
        var lab = colours.ToDictionary(c => c, c => OkLab.From(source.Palette[c]));
        if (colours.All(c => lab[c].L < InkFinder.DarkLightness))
        {
            var largest = source.Shapes[showing.OrderByDescending(i => visible[i].Area).First()];
            throw new PageBuildException($"{source.Name}: the drawing is a silhouette: everything it shows is filled dark ({string.Join(", ", colours.Select(c => Svg.SvgPaint.Hex(source.Palette[c])))}), the most by {largest.Where}, so there is nothing inside it to colour. Choose a drawing with outlines and areas in colour or white.");
        }
        bool plain = colours.Count < PlayMinimum || colours.All(c => Math.Sqrt(lab[c].A * lab[c].A + lab[c].B * lab[c].B) < GreyChroma);
        if (!plain) return source;

        var picks = Pick(showing.Select(i => visible[i]).ToList(), showing.Select(i => source.Shapes[i].Id == Backdrop.Id).ToList());
        var chosen = showing.Select((shape, k) => (shape, k)).ToDictionary(t => t.shape, t => picks[t.k]);
        var shapes = source.Shapes.Select((s, i) => s with { Color = chosen.GetValueOrDefault(i, 0) }).ToList();
        var notes = source.Notes.Append(string.Create(CultureInfo.InvariantCulture,
            $"{source.Name}: the drawing has {(colours.Count < PlayMinimum ? $"only {colours.Count} colour{(colours.Count == 1 ? "" : "s")}" : "only white, grey or black")} to colour, so its {showing.Count} areas take bright colours, neighbours always different.")).ToList();
        return new PageSource(source.Name, Colours, shapes, source.Details, source.Cuts) { Ink = source.Ink, Notes = notes, Drawing = source.Drawing };
    }

    /// <summary>
    /// The same for a drawing whose finished picture is left with fewer than three colours once
    /// its specks have joined their neighbours: its normal regions take the child's palette, and
    /// every hard and layered region the colour of the normal region at its spot.
    /// </summary>
    public static PageLayout ApplyToRegions(PageLayout layout)
    {
        var normal = layout.Normal;
        int colours = normal.Select(r => r.Color).Distinct().Count();
        if (!layout.Source.Drawing || colours >= PlayMinimum || normal.Count < Validation.PlayRules.MinRegions) return layout;
        var picks = Pick(normal.Select(r => (Geometry)r.Area).ToList(), normal.Select(r => r.Where == Backdrop.Where(layout.Source.Name)).ToList());
        var coloured = normal.Select((r, i) => new PageRegion(r.Area, picks[i], r.Layer) { Where = r.Where }).ToList();
        PageRegion AtSpot(PageRegion r)
        {
            var at = r.Area.InteriorPoint;
            var under = coloured.FirstOrDefault(n => n.Area.EnvelopeInternal.Covers(at.Coordinate) && n.Area.Covers(at))
                ?? coloured.OrderBy(n => n.Area.Distance(at)).First();
            return new PageRegion(r.Area, under.Color, r.Layer) { Where = r.Where };
        }
        List<PageRegion> All(List<PageRegion> list) => list.Select(AtSpot).ToList();
        var source = layout.Source;
        var notes = source.Notes.Append(string.Create(CultureInfo.InvariantCulture,
            $"{source.Name}: the finished picture has only {colours} colour{(colours == 1 ? "" : "s")}, so its {normal.Count} areas take bright colours, neighbours always different.")).ToList();
        return new PageLayout
        {
            Source = new PageSource(source.Name, Colours, source.Shapes.Select(x => x with { Color = Math.Min(x.Color, Colours.Length - 1) }).ToList(), source.Details, source.Cuts)
                { Ink = source.Ink, Notes = notes, Drawing = source.Drawing },
            Normal = coloured, Hard = All(layout.Hard), Layered = All(layout.Layered), StageParts = layout.StageParts.Select(All).ToArray(),
        };
    }

    /// <summary>
    /// For each area, biggest first, the colour least used so far among those its neighbours lack;
    /// a backdrop is the sky and chooses sky blue before the rest.
    /// </summary>
    private static int[] Pick(IReadOnlyList<Geometry> areas, IReadOnlyList<bool> sky)
    {
        var order = Enumerable.Range(0, areas.Count).OrderByDescending(i => sky[i]).ThenByDescending(i => areas[i].Area).ThenBy(i => i).ToList();
        var picks = new int[areas.Count];
        var chosen = new List<int>();
        var uses = new int[Colours.Length];
        foreach (int i in order)
        {
            var near = chosen.Where(c => Near(areas[i], areas[c])).Select(c => picks[c]).ToHashSet();
            var free = Enumerable.Range(0, Colours.Length).Where(c => !near.Contains(c)).ToList();
            if (free.Count == 0) free = Enumerable.Range(0, Colours.Length).ToList();
            picks[i] = sky[i] ? Array.IndexOf(Colours, Backdrop.Colour) : free.OrderBy(c => uses[c]).ThenBy(c => c).First();
            uses[picks[i]]++;
            chosen.Add(i);
        }
        return picks;
    }

    /// <summary>Fewer colours than this leave a child nothing to choose between.</summary>
    private const int PlayMinimum = 3;

    private static bool Near(Geometry a, Geometry b)
    {
        var e = new Envelope(a.EnvelopeInternal);
        e.ExpandBy(NeighbourGap);
        return e.Intersects(b.EnvelopeInternal) && a.IsWithinDistance(b, NeighbourGap);
    }
}
