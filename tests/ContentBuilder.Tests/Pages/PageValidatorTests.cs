using System.Text;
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
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void The_validator_names_each_fault(string breakage, string expected)
    {
        var entries = Break(PageFixtures.BuildSmall(), breakage);
        var faults = Validate(entries);
        Assert.Contains(faults, f => f.Message.Contains(expected, StringComparison.Ordinal));
        if (breakage != "wrong-check") Assert.DoesNotContain(faults, f => f.Message.Contains("check text", StringComparison.Ordinal));
    }

    private static List<(string Name, byte[] Data)> Break(List<(string Name, byte[] Data)> e, string breakage)
    {
        string normal = PageFixtures.Text(e, "nums-p");
        var lines = normal.Split('\n');
        RegionLine Line(int i) => RegionLine.TryParse(lines[i], out _)!;
        int Find(Func<RegionLine, bool> match) => Enumerable.Range(1, lines.Length - 2).First(i => match(Line(i)));
        int sky = Find(l => l.ColorNum == 0), ball = Find(l => l.ColorNum == 2 && l.Scale > 1), window = Find(l => l.ColorNum == 3);
        switch (breakage)
        {
            case "overlap":
                // The window's mesh replaced by the ball's shape: two regions on the same spot.
                var ballMesh = e.Single(x => x.Name == Line(ball).Name + ".mesh").Data;
                return PageFixtures.Reseal(e.Select(x => x.Name == Line(window).Name + ".mesh" ? (x.Name, ballMesh) : x).ToList());
            case "label-outside":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 3, "1.5"));
            case "label-crowded":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, ball, 7, "9"));
            case "link-other-colour":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 9, Line(sky).Num.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            case "link-nowhere":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 10, "40"));
            case "wrong-check":
                return e.Select(x => x.Name == PackCheck.EntryName ? (x.Name, Encoding.UTF8.GetBytes(new string('0', 32))) : x).ToList();
            case "ten-colours":
                return PageFixtures.WithText(e, "colors", string.Concat(Enumerable.Range(0, 10).Select(i => $"c{i} {i} {i} {i}\n")));
            case "shared-mesh":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 0, Line(ball).Name));
            case "missing-mesh":
                return PageFixtures.WithText(e, "nums-p", PageFixtures.EditField(normal, window, 0, "nowhere"));
            case "short-list":
                return PageFixtures.WithText(e, "nums-p", "9\n" + string.Concat(lines[1..^1].Select(l => l + "\n")));
            case "uncovered":
                // The hard list loses its last region: a hole in the picture.
                string hard = PageFixtures.Text(e, "nums-h");
                var h = hard.Split('\n');
                int n = int.Parse(h[0], System.Globalization.CultureInfo.InvariantCulture) - 1;
                return PageFixtures.WithText(e, "nums-h", n + "\n" + string.Concat(h[1..^2].Select(l => l + "\n")));
            case "duplicate-entry":
                return PageFixtures.Reseal([.. e, e[^1]]);
            default:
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
            File.WriteAllText(tables, File.ReadAllText(tables).Replace("hcount 0 2 ", "hcount 0 2 1"));
            Assert.Contains(PageValidator.ValidateAll(assets), f => f.Message.Contains("nums-h total", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
