/*
 * These tests cover the page builder from SVG text to the files in the assets folder. Some call
 * PageBuilder.Build on text wrapped by PageFixtures.Svg and check the refusal message or the
 * regions of the layout. Others write sources to a temporary folder, run PageFixtures.BuildInto
 * and look at the packs it leaves, deleting the folder in a finally block. Sources are drawn on a
 * picture of 1024 by 903 units, so expected sizes are converted to page units through PageArea.
 */
using System.Globalization;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Validation;

namespace Paintpots.ContentBuilder.Tests.Pages;

public sealed class PageBuilderTests
{
    /// <summary>
    /// Lays squares of 30 units on a grid with a step of 40, so none touch and each stays a region
    /// of its own. With 24 columns, number 25 lands at x = 50, y = 50. In the broken source, 89
    /// squares and the white background make the 90 regions named in the message.
    /// </summary>
    private static string Squares(int count, int columns, string fill) => string.Concat(Enumerable.Range(0, count).Select(i =>
        string.Create(CultureInfo.InvariantCulture, $"""<rect id="sq{i}" x="{10 + i % columns * 40}" y="{10 + i / columns * 40}" width="30" height="30" fill="{fill}"/>""")));

    /// <summary>Ten colours no eye would take for one another: more than a page can have, and nothing to merge.</summary>
    internal static readonly string[] TenHues =
        ["#ff0000", "#00ff00", "#0000ff", "#ffff00", "#00ffff", "#ff00ff", "#000000", "#ffffff", "#808080", "#008000"];

    /// <summary>
    /// Broken sources and the words the builder's message must contain: the page, the part at
    /// fault and its real line (the fixture's layer 0 is line 2 of the file).
    /// </summary>
    public static TheoryData<string, string[]> BrokenSources => new()
    {
        {
            PageFixtures.Svg(string.Concat(Enumerable.Range(0, 10).Select(i => $"""<rect id="r{i}" x="{i * 100}" y="0" width="100" height="903" fill="{TenHues[i]}"/>"""))),
            ["page05", "10 colours are too different", "at most 9", "(line 2)"]
        },
        {
            PageFixtures.Svg("""<rect x="0" y="0" width="1024" height="903" fill="#ffffff"/>""" + Squares(89, 24, "#ff0000")),
            ["page05", "normal list has 90 regions", "region 90", "(line 2)"]
        },
        { PageFixtures.Svg("""<rect id="odd" width="1024" height="903" fill="banana"/>"""), ["page05", "\"odd\"", "paint \"banana\"", "(line 2)"] },
        { PageFixtures.Svg("""<path id="scribble" d="M 10 10 L 20 Q" fill="#ff0000"/>"""), ["page05", "\"scribble\"", "unreadable path data", "(line 2)"] },
        { PageFixtures.Svg("""<rect id="turned" width="10" height="10" transform="twist(3)"/>"""), ["page05", "\"turned\"", "transform", "(line 2)"] },
        { PageFixtures.Svg("""<rect fill="none" stroke="#000000" width="10" height="10"/>"""), ["page05", "no filled shape"] },
        { """<svg xmlns="http://www.w3.org/2000/svg"><text x="5" y="5">hello</text></svg>""", ["page05", "shows no shape"] },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void Sources_beyond_the_limits_are_refused_with_a_message_naming_page_and_part(string svg, string[] words)
    {
        // Building as page 5 is what puts "page05" in the message, so the number here and the
        // expected words go together.
        var e = Assert.Throws<PageBuildException>(() => PageBuilder.Build(svg, 5));
        Assert.All(words, w => Assert.Contains(w, e.Message));
    }

    [Fact]
    public void Transforms_and_painters_order_decide_what_stays_visible()
    {
        // A red square moved by a group transform, half under a blue square drawn later on the same layer.
        var svg = PageFixtures.Svg(
            """<rect width="1024" height="903" fill="#ffffff"/><g transform="translate(100,100)"><rect width="300" height="300" fill="#ff0000"/></g><rect x="250" y="100" width="300" height="300" fill="#0000ff"/>""");
        // Moved by its group, the red square spans 100 to 400 both ways. The blue one starts at x
        // = 250 and is drawn later, so red keeps a strip 150 wide and 300 high.
        var layout = PageBuilder.Build(svg, 1).Layout;
        // Palette indices follow drawing order here: white is 0 and red is 1.
        var red = layout.Normal.Single(r => r.Color == 1);
        // The page area covered by one square picture unit.
        double px = PageArea.Width / 1024 * PageArea.Height / 903;
        Assert.Equal(150 * 300 * px, red.Area.Area, 1);
        Assert.Equal(100 * PageArea.Width / 1024, red.Area.EnvelopeInternal.MinX, 2);
        // SVG counts y downwards and the page counts it upwards. The lower edge of the square, at
        // y = 400 in the picture, is therefore its smallest y on the page.
        Assert.Equal(PageArea.Height - 400 * PageArea.Height / 903, red.Area.EnvelopeInternal.MinY, 2);
    }

    [Fact]
    public void Cut_lines_split_hard_regions_along_them()
    {
        var svg = PageFixtures.Svg(
            """<rect width="1024" height="903" fill="#ffffff"/>""",
            cuts: """<line x1="512" y1="0" x2="512" y2="903"/><line x1="0" y1="451.5" x2="1024" y2="451.5"/>""");
        // The two lines cross in the middle of the picture. The normal list ignores them and keeps
        // one region, while the hard list gets four equal quarters.
        var layout = PageBuilder.Build(svg, 1).Layout;
        Assert.Single(layout.Normal);
        Assert.Equal(4, layout.Hard.Count);
        Assert.All(layout.Hard, r => Assert.Equal(PageArea.Width * PageArea.Height / 4, r.Area.Area, 0));
    }

    [Fact]
    public void The_same_source_gives_the_same_bytes_whatever_the_culture()
    {
        var folder = PageFixtures.TempFolder();
        // Kept so that the finally block can restore it even when a build or an assertion fails;
        // otherwise later code could run under the German culture.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            var content = Path.Combine(folder, "content");
            Directory.CreateDirectory(Path.Combine(content, "pages"));
            File.WriteAllText(Path.Combine(content, "pages", "page01.svg"), PageFixtures.Small);
            PageFixtures.BuildInto(content, Path.Combine(folder, "a"));
            // German writes a decimal comma, so a number formatted or parsed by the current
            // culture in the second build would change the output or break the build.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            PageFixtures.BuildInto(content, Path.Combine(folder, "b"));

            foreach (var file in new[] { "page01.pack", "builtin/data/page-tables.bytes" })
                Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "a", file)), File.ReadAllBytes(Path.Combine(folder, "b", file)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_page_whose_source_is_gone_leaves_no_pack_behind()
    {
        var folder = PageFixtures.TempFolder();
        try
        {
            var content = Path.Combine(folder, "content");
            var assets = Path.Combine(folder, "assets");
            var source = Path.Combine(content, "pages", "page02.svg");
            Directory.CreateDirectory(Path.GetDirectoryName(source)!);
            File.WriteAllText(source, PageFixtures.Small);
            PageFixtures.BuildInto(content, assets);
            // Shows that the first build did write the pack, so its absence after the second build
            // means it was removed.
            Assert.True(File.Exists(Path.Combine(assets, "page02.pack")));

            File.Delete(source);
            // The second build goes into the same assets folder, where the old pack still lies. It
            // has to delete that pack and leave a folder the validator accepts.
            PageFixtures.BuildInto(content, assets);
            Assert.False(File.Exists(Path.Combine(assets, "page02.pack")));
            Assert.Empty(PageValidator.ValidateAll(assets));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_pages_build_within_the_limits_and_validate_clean()
    {
        // Reads the repository's real content folder but writes to a temporary one, so the shipped
        // assets are not touched.
        var content = Path.Combine(RepoRoot(), "content");
        var folder = PageFixtures.TempFolder();
        try
        {
            var assets = Path.Combine(folder, "assets");
            var pages = PageFixtures.BuildInto(content, assets).Select(p => p.Summary).ToList();
            // Pages 1 to 4 must exist and come first, in that order; further pages are allowed.
            Assert.Equal([1, 2, 3, 4], pages.Select(p => p.Page).Take(4));
            // A page needs at least twice as many hard regions as normal ones: 30 normal regions
            // call for 60 hard ones.
            Assert.All(pages, p => Assert.True(p.HardCount >= 2 * p.NormalCount, $"page {p.Page}: {p.HardCount} hard for {p.NormalCount} normal"));
            Assert.Empty(PageValidator.ValidateAll(assets));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it finds Paintpots.slnx. Above the drive's
    /// root there is no parent, so the loop ends with null and the method throws; the test
    /// therefore has to run from inside a checkout.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Paintpots.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }
}
