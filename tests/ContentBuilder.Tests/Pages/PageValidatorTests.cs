/*
 * Proves that the validator accepts a sound pack and names the fault in each broken one. Break
 * starts from a freshly built small page, spoils one thing and, except for the check text case,
 * reseals the pack so that its check text fits again. Validate then runs on the entries in memory,
 * and the message is searched for the expected words. The last test goes through a folder on disk,
 * because it compares the page tables with the packs.
 */
using System.Text;
using NetTopologySuite.Geometries;
using Paintpots.Engine;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Pages.Validation;

namespace Paintpots.ContentBuilder.Tests.Pages;

public sealed class PageValidatorTests
{
    private static List<PageFault> Validate(List<(string Name, byte[] Data)> entries) =>
        PageValidator.Validate(new PackContents("page07", entries));

    [Fact]
    public void A_built_pack_has_no_fault()
    {
        // The other cases rest on this: since the unbroken pack gives no fault, whatever is
        // reported later comes from the breakage.
        Assert.Empty(Validate(PageFixtures.BuildSmall()));
    }

    /// <summary>Each broken pack, with the words its fault must contain.</summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "overlap", "overlap" },
        { "label-outside", "outside the region" },
        { "label-crowded", "room to the region's edge" },
        { "link-other-colour", "the target has colour" },
        { "link-nowhere", "no such region" },
        { "wrong-check", "check text" },
        { "ten-colours", "10 colours" },
        { "shared-mesh", "share the mesh" },
        { "missing-mesh", "missing or unreadable" },
        { "short-list", "header announces" },
        { "uncovered", "differs from the colourable picture" },
        { "duplicate-entry", "appears more than once" },
        // A child must be able to tap, colour and read every list.
        { "speck-on-its-own", "under the 3.5 mm a finger needs, and is tapped on its own (con_col, con_col_small 0)" },
        { "pot-for-nothing", "has no region of colour 4 (#123456): its pot would have nothing to colour" },
        { "three-regions", "\"nums-p\" has 3 regions in 3 colours; a page needs at least 4 regions" },
        { "two-colours", "\"nums-h\" has 10 regions in 2 colours" },
        { "unnumbered", "with large labels 2 of 5 regions (40 %) show no number of their own (regions 4, 5)" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void The_validator_names_each_fault(string breakage, string expected)
    {
        var entries = Break(PageFixtures.BuildSmall(), breakage);
        var faults = Validate(entries);
        // One breakage may cause several faults, so it is enough that one message matches; a
        // failure prints them all.
        Assert.True(faults.Any(f => f.Message.Contains(expected, StringComparison.Ordinal)), string.Join("\n", faults));
        // A stale check text would show that Break forgot to reseal, and would mix a second fault
        // into the case.
        if (breakage != "wrong-check") Assert.DoesNotContain(faults, f => f.Message.Contains("check text", StringComparison.Ordinal));
    }

    private static List<(string Name, byte[] Data)> Break(List<(string Name, byte[] Data)> e, string breakage)
    {
        string normal = PageFixtures.Text(e, "nums-p");
        var lines = normal.Split('\n');
        RegionLine Line(int i) => RegionLine.TryParse(lines[i], out _)!;
        int Find(Func<RegionLine, bool> match) => Enumerable.Range(1, lines.Length - 2).First(i => match(Line(i)));
        // Ball and dot share colour 2, so only the label's scale tells them apart.
        int sky = Find(l => l.ColorNum == 0), ball = Find(l => l.ColorNum == 2 && l.Scale > 1), window = Find(l => l.ColorNum == 3);
        switch (breakage)
        {
            case "overlap":
                // The window's mesh replaced by the ball's shape: two regions on the same spot.
                var ballMesh = e.Single(x => x.Name == Line(ball).Name + ".mesh").Data;
                return PageFixtures.Reseal(e.Select(x => x.Name == Line(window).Name + ".mesh" ? (x.Name, ballMesh) : x).ToList());
            case "label-outside":
                // Field 3 places the label; the mesh stays where it was, so the label now lies off
                // the window.
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 3, "1.5"));
            case "label-crowded":
                // Field 7 is the label's scale, and 9 is far more than the ball has room for.
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, ball, 7, "9"));
            case "link-other-colour":
                // The link points at a region that exists, but the sky has colour 0 and the window
                // colour 3.
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 9, Line(sky).Num.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            case "link-nowhere":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 10, "40"));
            case "wrong-check":
                // The text keeps the usual 32 characters, so only its value is wrong. This is the
                // one case that must not be resealed.
                return e.Select(x => x.Name == PackCheck.EntryName ? (x.Name, Encoding.UTF8.GetBytes(new string('0', 32))) : x).ToList();
            case "ten-colours":
                return PageFixtures.WithText(e, "colors", string.Concat(Enumerable.Range(0, 10).Select(i => $"c{i} {i} {i} {i}\n")));
            case "shared-mesh":
                // Field 0 names the mesh. Here two lines name one mesh, while in the overlap case
                // the names stay apart and only the data is the same.
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 0, Line(ball).Name));
            case "missing-mesh":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 0, "nowhere"));
            case "short-list":
                // The header says 9 but five lines follow; the slice drops the old header and the
                // empty last piece.
                return PageFixtures.WithText(e, "nums-p", "9\n" + string.Concat(lines[1..^1].Select(l => l + "\n")));
            case "uncovered":
                // The hard list loses its last region: a hole in the picture.
                string hard = PageFixtures.Text(e, "nums-h");
                var h = hard.Split('\n');
                int n = int.Parse(h[0], System.Globalization.CultureInfo.InvariantCulture) - 1;
                // The slice drops the header, the last region and the empty last piece. The header
                // falls by one as well, from 10 to 9, so the list is consistent and only the hole
                // is wrong.
                return PageFixtures.WithText(e, "nums-h", n + "\n" + string.Concat(h[1..^2].Select(l => l + "\n")));
            case "duplicate-entry":
                return PageFixtures.Reseal([.. e, e[^1]]);
            case "speck-on-its-own":
            {
                // The dot shrunk to 2 mm across, its label to fit, and its free-play links cut.
                int dot = Find(l => l.ColorNum == 2 && l.Scale < 1);
                // A circle of radius 0.2 around the label's point, with 16 segments to a quarter
                // turn, so the label stays in the middle.
                var speck = (Polygon)PageArea.Factory.CreatePoint(new Coordinate(Line(dot).XCoord, Line(dot).YCoord)).Buffer(0.2, 16);
                var mesh = MeshFormat.Write(RegionMesh.Build(speck, Line(dot).Name));
                // The scale 0.19 stays just under the new radius, so a crowded label does not add
                // a fault. Fields 10 and 11 set to 0 leave the dot without those links.
                string text = PageFixtures.EditField(PageFixtures.EditField(PageFixtures.EditField(normal, dot, 7, "0.19"), dot, 10, "0"), dot, 11, "0");
                // The mesh keeps its entry name, so the list still finds it. It has to be swapped
                // before WithText, which computes the check text over all entries.
                var shrunk = e.Select(x => x.Name == Line(dot).Name + MeshFormat.Extension ? (x.Name, mesh) : x).ToList();
                return PageFixtures.WithText(shrunk, "nums-p", text);
            }
            case "pot-for-nothing":
                // Adds a fifth colour, index 4, which no region uses; 0x12, 0x34 and 0x56 are 18,
                // 52 and 86.
                return PageFixtures.WithText(e, "colors", PageFixtures.Text(e, "colors") + "#123456 18 52 86\n");
            case "three-regions":
                // Keeps one region each of colours 0, 2 and 3 and announces 3, so the header
                // agrees and the list is merely too small.
                return PageFixtures.WithText(e, "nums-p", "3\n" + string.Join("", new[] { sky, ball, window }.Select(i => lines[i] + "\n")));
            case "two-colours":
            {
                // Every region of the hard list painted in the sky's or the grass's colour.
                var hardLines = PageFixtures.Text(e, "nums-h").Split('\n');
                for (int i = 1; i < hardLines.Length - 1; i++)
                {
                    var f = hardLines[i].Split(' ');
                    // Odd lines get colour 1 and even lines colour 0.
                    f[2] = (i % 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    // Links are cleared because a region may now differ in colour from the one it
                    // was linked to.
                    f[5] = f[9] = f[10] = f[11] = "0";
                    hardLines[i] = string.Join(' ', f);
                }
                return PageFixtures.WithText(e, "nums-h", string.Join('\n', hardLines));
            }
            case "unnumbered":
                // The window, besides the dot, coloured through another region with large labels.
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 5, Line(sky).Num.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            default:
                // A name without a case fails here and is not tested as an unbroken pack.
                throw new ArgumentException(breakage);
        }
    }

    [Fact]
    public void Page_tables_that_disagree_with_the_packs_are_faults()
    {
        var folder = PageFixtures.TempFolder();
        try
        {
            var content = Path.Combine(folder, "content");
            var assets = Path.Combine(folder, "assets");
            Directory.CreateDirectory(Path.Combine(content, "pages"));
            File.WriteAllText(Path.Combine(content, "pages", "page02.svg"), PageFixtures.Small);
            PageFixtures.BuildInto(content, assets);
            Assert.Empty(PageValidator.ValidateAll(assets));

            var tables = Path.Combine(assets, PageTables.RelativePath);
            // The search text ends in a space and the new text in a 1, so the digit joins the
            // number that follows: 10 becomes 110. If the row were missing, nothing would change
            // and the next assertion would fail.
            File.WriteAllText(tables, File.ReadAllText(tables).Replace("hcount 0 2 ", "hcount 0 2 1"));
            Assert.Contains(PageValidator.ValidateAll(assets), f => f.Message.Contains("nums-h total", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
