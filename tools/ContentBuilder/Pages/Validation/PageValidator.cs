/*
 * Gathers the faults of finished page packs as a list of messages, so one run can report many.
 * ValidateAll opens the packs that exist, runs Validate on each, then compares the readable ones
 * with the page tables. Validate reads the palette first, because its size bounds the colour
 * indexes in the region lists. It then checks each list alone and measures the hard and layered
 * lists against the union of the normal one. The helpers append to one shared fault list and
 * return what later steps need; a null region list means its text was missing.
 */
using System.Globalization;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.Engine;
using Paintpots.Game;
using SkiaSharp;
using RegionLine = Paintpots.ContentBuilder.Pages.Output.RegionLine;

namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>
/// Checks built page packs as the game will read them: the check text against the contents, the
/// palette, the three region lists (counts, numbers, meshes, labels, links), that regions of one
/// list (of one layer, in the layered list) do not overlap, that every list covers the colourable
/// picture (the area of the normal list), and that the page tables agree with the packs.
/// </summary>
public static class PageValidator
{
    /// <summary>Square world units two regions may share before they count as overlapping (about one picture pixel).</summary>
    public const double OverlapTolerance = 0.001;
    /// <summary>Fraction of the colourable area by which a list's union may differ from the normal list's.</summary>
    public const double CoverageTolerance = 0.001;
    /// <summary>World units by which a label may come closer to its region's edge than its size (rounding of the written numbers).</summary>
    public const double ClearanceTolerance = 0.002;

    /// <summary>
    /// Leading characters of the "crc" text that are compared, here with the computed check and in
    /// ValidateTables with the table's entry. Anything after them is ignored.
    /// </summary>
    private const int CheckLength = 32;

    /// <summary>Every page pack in <paramref name="assetsDir"/> and the built-in page tables beside them.</summary>
    public static List<PageFault> ValidateAll(string assetsDir)
    {
        var faults = new List<PageFault>();
        var packs = new List<(int Page, PackContents Pack)>();
        for (int page = 1; page <= EditionTables.Pages; page++)
        {
            string name = PageBuilder.PackName(page);
            string file = Path.Combine(assetsDir, name + ResourcePack.Extension);
            // A page without a pack is no fault, so a folder holding only some of the pages can be
            // checked.
            if (!File.Exists(file)) continue;
            try
            {
                var pack = PackContents.ReadFile(file);
                // Added before validation, so a pack with faults is still compared with the
                // tables. One that ReadFile rejects never gets here and is left out of that
                // comparison.
                packs.Add((page, pack));
                faults.AddRange(Validate(pack));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException)
            {
                // The try also covers Validate, so a read error there is reported in the same way
                // and the loop goes on to the next page.
                faults.Add(new PageFault(name, "unreadable pack: " + e.Message));
            }
        }
        faults.AddRange(ValidateTables(assetsDir, packs));
        return faults;
    }

    /// <summary>One pack's faults; empty when the game can load and play it as built.</summary>
    public static List<PageFault> Validate(PackContents pack)
    {
        var faults = new List<string>();
        // Repeats show only in Entries. Lookups by name use the first entry of each name, so the
        // checks below see that one alone.
        foreach (var name in pack.Entries.GroupBy(e => e.Name).Where(g => g.Count() > 1).Select(g => g.Key))
            faults.Add($"entry \"{name}\" appears more than once");

        var crc = pack.Text("crc");
        // The length is tested first because slicing a shorter text would throw.
        if (crc == null) faults.Add("no \"crc\" text");
        else if (crc.Length < CheckLength || crc[..CheckLength] != PackCheck.Compute(pack.Entries))
            faults.Add($"check text \"{crc}\" does not match the contents ({PackCheck.Compute(pack.Entries)})");

        // A missing palette counts as 0 colours, so every region examined below is then reported
        // for its colour as well.
        int colours = CheckColors(pack.Text("colors"), faults);
        CheckPicture(pack.Bytes("page.bytes"), faults);

        // The third argument is the number of region counts at the head of the list: one for the
        // normal and hard lists, one per layer for the layered list.
        var normal = CheckList(pack, "nums-p", 1, PageLimits.NormalRegions, colours, faults);
        var hard = CheckList(pack, "nums-h", 1, PageLimits.HardRegions, colours, faults);
        var layered = CheckList(pack, "nums-l", PageLimits.Layers, PageLimits.LayeredRegions, colours, faults);
        // The normal list defines the colourable picture. Without it there is nothing to measure
        // the others against, so coverage is skipped.
        if (normal != null)
        {
            var picture = Union(normal);
            if (hard != null) CheckCoverage("nums-h", hard, picture, faults);
            if (layered != null) CheckCoverage("nums-l", layered, picture, faults);
        }
        faults.AddRange(PlayRules.Check(pack.Text("colors"), normal, hard, layered));
        return faults.Select(f => new PageFault(pack.Name, f)).ToList();
    }

    /// <summary>
    /// Returns the number of palette lines, malformed ones included, so a bad line is reported once
    /// and not again for each region that uses its colour.
    /// </summary>
    private static int CheckColors(string? text, List<string> faults)
    {
        if (text == null)
        {
            faults.Add("no \"colors\" text");
            return 0;
        }
        if (text.Contains('\r') || !text.EndsWith('\n')) faults.Add("\"colors\" lines must each end with a single line feed");
        // The last piece is what follows the final line feed and is dropped: "red 255 0 0\n"
        // splits into two pieces and counts as one line. Empty text leaves no lines.
        var lines = text.Split('\n', '\r')[..^1];
        if (lines.Length == 0) faults.Add("\"colors\" holds no colour");
        if (lines.Length > PageLimits.Colors) faults.Add($"\"colors\" holds {lines.Length} colours; the palette shows at most {PageLimits.Colors}");
        for (int i = 0; i < lines.Length; i++)
        {
            var f = lines[i].Split(' ');
            // The field count guards the slice. NumberStyles.None refuses signs and spaces, and
            // byte refuses 256 and above; fields after the fourth are allowed.
            bool ok = f.Length >= 4 && f[1..4].All(c => byte.TryParse(c, NumberStyles.None, CultureInfo.InvariantCulture, out _));
            if (!ok) faults.Add($"\"colors\" line {i} \"{lines[i]}\" is not \"name red green blue\" with components 0–255");
        }
        return lines.Length;
    }

    private static void CheckPicture(byte[]? png, List<string> faults)
    {
        if (png == null)
        {
            faults.Add("no \"page\" picture");
            return;
        }
        // Create gives null for data it doesn't recognise. The format and size come from the
        // codec, without decoding the pixels here.
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png) faults.Add("\"page\" is not a PNG image");
        else if (codec.Info.Width != PageArea.SheetSize || codec.Info.Height != PageArea.SheetSize)
            faults.Add($"\"page\" is {codec.Info.Width} × {codec.Info.Height}, not {PageArea.SheetSize} × {PageArea.SheetSize}");
    }

    /// <summary>
    /// Checks one list and returns the regions whose meshes could be read, even those with other
    /// faults. Null is returned only when the text is missing, so an empty list still goes through
    /// the coverage check.
    /// </summary>
    private static List<CheckedRegion>? CheckList(PackContents pack, string name, int headerFields, int limit, int colours, List<string> faults)
    {
        var text = pack.Text(name);
        if (text == null)
        {
            faults.Add($"no \"{name}\" text");
            return null;
        }
        var list = RegionListText.Parse(text, headerFields);
        faults.AddRange(list.Errors.Select(e => $"\"{name}\" {e}"));
        if (list.Lines.Count > limit) faults.Add($"\"{name}\" has {list.Lines.Count} regions; at most {limit} fit");

        var regions = new List<CheckedRegion>();
        // Regions in the layers before this one. Numbers restart at 1 in each layer, and the game
        // number adds this offset: with counts 5, 3, 2, region 2 of layer 1 has game number 7.
        int firstOfLayer = 0;
        // Lines are stored layer after layer, so e runs on while k restarts. The test on e stops
        // the loop when the header promises more lines than there are.
        for (int layer = 0, e = 0; layer < headerFields; layer++)
        {
            var seen = new HashSet<int>();
            for (int k = 0; k < list.Header[layer] && e < list.Lines.Count; k++, e++)
            {
                var line = list.Lines[e];
                string at = $"\"{name}\" region {line.Num}" + (headerFields > 1 ? $" of layer {layer}" : "");
                // Add runs only for a number in range and returns false on a repeat. When n lines
                // pass for a count of n, each number from 1 to n occurs exactly once.
                if (line.Num < 1 || line.Num > list.Header[layer] || !seen.Add(line.Num))
                    faults.Add($"{at}: number out of 1–{list.Header[layer]} or repeated");
                if (line.Num + firstOfLayer > PageLimits.RegionNumber) faults.Add($"{at}: number above {PageLimits.RegionNumber}");
                if (line.ColorNum < 0 || line.ColorNum >= colours) faults.Add($"{at}: colour {line.ColorNum} is not in the palette of {colours}");
                var area = pack.Area(line.Name, out var meshError);
                if (area == null)
                {
                    faults.Add($"{at}: {meshError}");
                    // With no area the region is left out, so links to it are reported too and its
                    // area is missing from the coverage.
                    continue;
                }
                CheckLabel(at, line, area, faults);
                regions.Add(new CheckedRegion(line, line.Num + firstOfLayer, layer, area));
            }
            firstOfLayer += list.Header[layer];
        }
        // Grouped across layers, because CheckOverlaps compares only within a layer and would miss
        // a mesh used in two of them.
        foreach (var g in regions.GroupBy(r => r.Line.Name).Where(g => g.Count() > 1))
            faults.Add($"\"{name}\" regions {string.Join(", ", g.Select(r => r.GameNumber))} share the mesh \"{g.Key}\"");
        CheckLinks(name, regions, faults);
        CheckOverlaps(name, regions, faults);
        return regions;
    }

    /// <summary>
    /// Checks that the label point is inside the region and has room for its size.
    /// </summary>
    private static void CheckLabel(string at, RegionLine line, Geometry area, List<string> faults)
    {
        var point = PageArea.Factory.CreatePoint(new Coordinate(line.XCoord, line.YCoord));
        // Contains is false for a point exactly on the edge, so that counts as outside. The return
        // matters because the distance below has no sign: a point 5 units outside would seem to
        // have 5 units of room.
        if (!area.Contains(point))
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: label point ({line.XCoord}, {line.YCoord}) lies outside the region"));
            return;
        }
        // The boundary includes the edges of holes, so a label close to a hole is caught as well.
        // For size 1.5, a distance of 1.499 passes and 1.497 is reported.
        double clearance = area.Boundary.Distance(point);
        if (clearance + ClearanceTolerance < line.Scale)
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: label of size {line.Scale} has only {clearance:0.###} room to the region's edge"));
        if (line.Type is < 0 or > 3 || line.SmallType is < 0 or > 3) faults.Add($"{at}: label forms {line.Type}, {line.SmallType} are not 0–3");
    }

    /// <summary>
    /// Link targets are game numbers, counted through the whole list, and 0 means no link. A target
    /// must be another region of the same layer.
    /// </summary>
    private static void CheckLinks(string name, List<CheckedRegion> regions, List<string> faults)
    {
        // Grouping first keeps repeated numbers, already reported by CheckList, from making
        // ToDictionary throw; the first region of a number stands for it.
        var byNumber = regions.GroupBy(r => r.GameNumber).ToDictionary(g => g.Key, g => g.First());
        foreach (var r in regions)
        {
            // The flag marks the two links whose target must also have the region's own colour;
            // the con_col pair may point to any colour.
            foreach (var (field, target, numbered) in new[]
                     {
                         ("smallflag", r.Line.SmallFlag, true), ("bigconected", r.Line.BigConected, true),
                         ("con_col", r.Line.ConCol, false), ("con_col_small", r.Line.ConColSmall, false),
                     })
            {
                if (target == 0) continue;
                string at = $"\"{name}\" region {r.GameNumber} {field} {target}";
                if (!byNumber.TryGetValue(target, out var other) || other.Layer != r.Layer) faults.Add($"{at}: no such region in its list and layer");
                else if (other == r) faults.Add($"{at}: links to itself");
                else if (numbered && other.Line.ColorNum != r.Line.ColorNum) faults.Add($"{at}: the target has colour {other.Line.ColorNum}, not {r.Line.ColorNum}");
            }
        }
    }

    private static void CheckOverlaps(string name, List<CheckedRegion> regions, List<string> faults)
    {
        for (int i = 0; i < regions.Count; i++)
        for (int j = i + 1; j < regions.Count; j++)
        {
            var a = regions[i];
            var b = regions[j];
            // Regions of different layers may lie over each other. The bounding box test is cheap
            // and spares most distant pairs the costly exact overlay.
            if (a.Layer != b.Layer || !a.Area.EnvelopeInternal.Intersects(b.Area.EnvelopeInternal)) continue;
            // Neighbours that share an edge can gain slivers when rounded to the precision grid,
            // so only a shared area above the tolerance counts.
            double shared = OverlayNG.Overlay(a.Area, b.Area, SpatialFunction.Intersection, PageArea.Precision).Area;
            if (shared > OverlapTolerance)
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"\"{name}\" regions {a.GameNumber} and {b.GameNumber} overlap by {shared:0.###} square units"));
        }
    }

    /// <summary>
    /// The symmetric difference adds area the list lacks to area it has in excess, so the two can't
    /// cancel out. For a picture of 80 units the limit is 0.08: 0.05 missing and 0.04 extra make
    /// 0.09 and are reported.
    /// </summary>
    private static void CheckCoverage(string name, List<CheckedRegion> regions, Geometry picture, List<string> faults)
    {
        double difference = OverlayNG.Overlay(Union(regions), picture, SpatialFunction.SymDifference, PageArea.Precision).Area;
        if (difference > CoverageTolerance * picture.Area)
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"\"{name}\" differs from the colourable picture by {difference:0.###} square units"));
    }

    /// <summary>
    /// Merges regions with the same precision model the overlays use. Layers are flattened, so the
    /// layered list is judged by what its layers cover together.
    /// </summary>
    private static Geometry Union(List<CheckedRegion> regions) =>
        UnaryUnionNG.Union(regions.Select(r => r.Area).ToList(), PageArea.Factory, PageArea.Precision);

    /// <summary>
    /// Compares the tables with the packs that could be read; table entries for other pages are not
    /// looked at.
    /// </summary>
    private static List<PageFault> ValidateTables(string assetsDir, List<(int Page, PackContents Pack)> packs)
    {
        const string where = "page-tables";
        var file = Path.Combine(assetsDir, PageTables.RelativePath);
        // Missing tables matter only when there are packs to describe.
        if (!File.Exists(file)) return packs.Count == 0 ? [] : [new PageFault(where, "missing; the game would reject every page")];
        // Tables of its own, read as the game reads them.
        var tables = new EditionTables();
        tables.Parse(File.ReadAllText(file));
        int edition = new BuildQueries(new BuildOptions()).ProductId("none");
        var faults = new List<PageFault>();
        foreach (var (page, pack) in packs)
        {
            string crc = pack.Text("crc") ?? "";
            // Tables are indexed by edition, then by page from 0, hence page - 1. The pack's text
            // is cut to the compared length, and a shorter one is compared whole because slicing
            // it would throw.
            if (tables.CheckTexts[edition][page - 1] != (crc.Length >= CheckLength ? crc[..CheckLength] : crc))
                faults.Add(new PageFault(where, $"page {page}: check text differs from {pack.Name}'s"));
            // The last value is the number of counts in the list's header and must agree with what
            // Validate passes to CheckList for the same list.
            foreach (var (table, list, fields) in new[] { (tables.NormalTotals, "nums-p", 1), (tables.HardTotals, "nums-h", 1), (tables.LayeredTotals, "nums-l", 3) })
            {
                var text = pack.Text(list);
                // The total is the sum of the header's counts, not of the lines: 5, 3, 2 gives 10.
                // A missing list counts as 0. Parse errors are not repeated here, since Validate
                // reports them.
                int count = text == null ? 0 : RegionListText.Parse(text, fields).Header.Sum();
                if (table[edition][page - 1] != count)
                    faults.Add(new PageFault(where, $"page {page}: {list} total {table[edition][page - 1]} differs from the pack's {count}"));
            }
        }
        return faults;
    }
}
