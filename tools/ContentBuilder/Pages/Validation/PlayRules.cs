using System.Globalization;
using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>
/// Whether a child can finish and read each list of a page, beyond whether the game can load it:
/// every region a child must tap is wide enough for a fingertip (<see cref="ReferenceScreen.MinTapAcross"/>),
/// every pot has something to colour, a list offers at least <see cref="MinRegions"/> regions in
/// <see cref="MinColours"/> colours, and with the default settings (large labels) at most
/// <see cref="MaxUnnumbered"/> of the normal list's regions go without a number of their own.
/// </summary>
public static class PlayRules
{
    public const int MinRegions = 4;
    public const int MinColours = 3;
    /// <summary>A region with no number is coloured through another; past a fifth of them a page reads as unfinished puzzles.</summary>
    public const double MaxUnnumbered = 0.2;

    /// <summary>Words of the fault raised when too many regions of a list go without a number.</summary>
    public const string UnnumberedFault = "show no number of their own";

    /// <summary>A circle of this tolerance (world units) is precise enough to tell a speck from a tappable region.</summary>
    private const double CircleTolerance = 0.005;

    internal static List<string> Check(string? colours, List<CheckedRegion>? normal, List<CheckedRegion>? hard, List<CheckedRegion>? layered)
    {
        var faults = new List<string>();
        var names = ColourNames(colours);
        // Which link fields the game applies to a list: numbered play reads smallflag (large
        // labels) or bigconected, free play LinkedSmallRegion or LinkedRegion. The hard list is numbered only.
        if (normal != null) CheckList("nums-p", normal, names, free: true, faults);
        if (hard != null) CheckList("nums-h", hard, names, free: false, faults);
        if (layered != null) CheckList("nums-l", layered, names, free: true, faults);
        if (normal is { Count: > 0 })
        {
            int unnumbered = normal.Count(r => r.Line.SmallFlag != 0);
            if (unnumbered > MaxUnnumbered * normal.Count)
                faults.Add(string.Create(CultureInfo.InvariantCulture,
                    $"\"nums-p\": with large labels {unnumbered} of {normal.Count} regions ({100.0 * unnumbered / normal.Count:0} %) {UnnumberedFault} (regions {string.Join(", ", normal.Where(r => r.Line.SmallFlag != 0).Select(r => r.GameNumber))}); at most {MaxUnnumbered:P0} may"));
        }
        return faults;
    }

    private static void CheckList(string name, List<CheckedRegion> regions, string[] colourNames, bool free, List<string> faults)
    {
        var used = regions.Select(r => r.Line.ColorNum).ToHashSet();
        if (regions.Count < MinRegions || used.Count < MinColours)
            faults.Add($"\"{name}\" has {regions.Count} regions in {used.Count} colours; a page needs at least {MinRegions} regions in {MinColours} colours to be worth colouring");
        for (int c = 0; c < colourNames.Length; c++)
            if (!used.Contains(c))
                faults.Add($"\"{name}\" has no region of colour {c} ({colourNames[c]}): its pot would have nothing to colour");

        foreach (var r in regions)
        {
            var fields = free
                ? new[] { ("smallflag", r.Line.SmallFlag), ("bigconected", r.Line.BigConected), ("con_col", r.Line.ConCol), ("con_col_small", r.Line.ConColSmall) }
                : new[] { ("smallflag", r.Line.SmallFlag), ("bigconected", r.Line.BigConected) };
            var unlinked = fields.Where(f => f.Item2 == 0).Select(f => f.Item1).ToList();
            if (unlinked.Count == 0) continue;
            // The label already proves a circle of its size fits around its point.
            if (2 * (r.Line.Scale - PageValidator.ClearanceTolerance) >= ReferenceScreen.MinTapAcross) continue;
            double across = 2 * Radius(r.Area);
            if (across >= ReferenceScreen.MinTapAcross) continue;
            var at = r.Area.InteriorPoint.Coordinate;
            faults.Add(string.Create(CultureInfo.InvariantCulture,
                $"\"{name}\" region {r.GameNumber}{(name == "nums-l" ? $" of layer {r.Layer}" : "")} (colour {r.Line.ColorNum}, near {at.X:0.#}, {at.Y:0.#}) is {ReferenceScreen.Millimetres(across):0.0} mm across at 1280 × 720, 96 dpi, under the {ReferenceScreen.MinTapMillimetres} mm a finger needs, and is tapped on its own ({string.Join(", ", unlinked)} 0)"));
        }
    }

    private static double Radius(Geometry area)
    {
        double best = 0;
        for (int i = 0; i < area.NumGeometries; i++)
            if (area.GetGeometryN(i) is Polygon p && !p.IsEmpty)
                best = Math.Max(best, new MaximumInscribedCircle(p, CircleTolerance).GetRadiusLine().Length);
        return best;
    }

    private static string[] ColourNames(string? text) =>
        text == null ? [] : text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[0]).ToArray();
}
