/*
 * Pins down how RegionsText.Parse reads a page's regions: a header line with one count, or three
 * counts for a layered page, then one line of twelve fields per region. A test joins a header and
 * region lines with Text, parses them, and checks Ok, Header and Regions. A bad header yields no
 * regions at all, while a bad region line is left out and the others keep their line numbers.
 * Other tests cover how a header assigns a line to its layer, and which text a play mode reads.
 */
using System.Globalization;

namespace Paintpots.Game.Tests.Parsing;

public sealed class RegionsTextTests
{
    private const string Line1 = "el1 1 0 12.5 -3.25 0 2 1.5 1 0 0 0";
    private const string Line2 = "el2 2 3 0.75 8 1 3 0.8 2 4 5 6";
    /// <summary>
    /// Holds the other accepted spellings of a real: an exponent, 1e1, read as 10, and a trailing
    /// zero.
    /// </summary>
    private const string Line3 = "el3 3 8 1e1 2.0 0 0 1 0 0 2 0";

    /// <summary>
    /// Ends the header and each region line with a line feed, the last one included.
    /// </summary>
    private static string Text(string header, params string[] lines) =>
        header + "\n" + string.Concat(lines.Select(l => l + "\n"));

    [Fact]
    public void A_plain_text_gives_its_count_and_every_field_of_every_region()
    {
        var page = RegionsText.Parse(Text("3", Line1, Line2, Line3), layered: false);

        Assert.True(page.Ok);
        Assert.Equal(new RegionsHeader(false, 3, 0, 0), page.Header);
        Assert.Equal(new RegionLine("el2", 2, 3, 0.75f, 8f, 1, 3, 0.8f, 2, 4, 5, 6, Line: 2), page.Regions[1]);
        Assert.Equal(new RegionLine("el1", 1, 0, 12.5f, -3.25f, 0, 2, 1.5f, 1, 0, 0, 0, Line: 1), page.Regions[0]);
        Assert.Equal(10f, page.Regions[2].X);
    }

    [Fact]
    public void Reals_read_with_a_point_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 12,5 with a comma, so a parser that used the current culture would
            // misread or refuse "12.5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var page = RegionsText.Parse(Text("1", Line1), layered: false);
            Assert.True(page.Ok);
            Assert.Equal(12.5f, page.Regions[0].X);
            Assert.Equal(-3.25f, page.Regions[0].Y);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Lines_after_the_announced_regions_are_ignored()
    {
        var page = RegionsText.Parse(Text("2", Line1, Line2, "not a region"), layered: false);
        Assert.True(page.Ok);
        Assert.Equal(2, page.Regions.Count);
    }

    [Fact]
    public void A_layered_header_counts_three_layers()
    {
        // Twelve lines, because the layered header "5 3 4" announces 5 + 3 + 4 = 12 regions.
        var lines = Enumerable.Range(1, 12).Select(i => $"el{i} 1 0 1 1 0 1 1 1 0 0 0").ToArray();
        var page = RegionsText.Parse(Text("5 3 4", lines), layered: true);

        Assert.True(page.Ok);
        Assert.Equal(12, page.Header.Total);
        Assert.Equal((5, 3, 4), (page.Header.Layer0, page.Header.Layer1, page.Header.Layer2));
        Assert.Equal(Enumerable.Range(1, 12), page.Regions.Select(r => r.Line));
    }

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(6, 1, 5, 5)]
    [InlineData(8, 1, 5, 5)]
    [InlineData(9, 2, 8, 8)]
    [InlineData(12, 2, 8, 8)]
    public void Layered_lines_come_layer_by_layer(int line, int layer, int showAfter, int offset)
    {
        var header = new RegionsHeader(true, 12, 5, 3);
        Assert.Equal(new RegionLayer(layer, showAfter, offset), header.LayerOf(line));
    }

    [Fact]
    public void Plain_pages_have_one_layer_shown_from_the_start()
    {
        var header = RegionsText.Parse(Text("3", Line1, Line2, Line3), layered: false).Header;
        Assert.All(new[] { 1, 2, 3 }, line => Assert.Equal(new RegionLayer(0, 0, 0), header.LayerOf(line)));
    }

    [Fact]
    public void A_text_shorter_than_its_header_keeps_what_it_has()
    {
        var page = RegionsText.Parse(Text("5", Line1, Line2, Line3), layered: false);

        Assert.False(page.Ok);
        // Total stays at the announced 5 although 3 regions were read, so code that walks the
        // regions must go by Regions.Count.
        Assert.Equal(5, page.Header.Total);
        Assert.Equal([1, 2, 3], page.Regions.Select(r => r.Line));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("three", false)]
    [InlineData("-1", false)]
    [InlineData("3 ", false)]
    [InlineData("1 2 3", false)]
    [InlineData("3", true)]
    [InlineData("1 2", true)]
    [InlineData("1 2 x", true)]
    [InlineData("2147483647 2147483647 1", true)]
    public void A_bad_header_gives_no_regions(string header, bool layered)
    {
        // A plain header must be one non-negative number with nothing after it, a layered one
        // three numbers. In the last row the counts fit an int one by one, but their sum does not:
        // in 32 bits it would wrap round to -1.
        var page = RegionsText.Parse(Text(header, Line1, Line2, Line3), layered);
        Assert.False(page.Ok);
        Assert.Empty(page.Regions);
    }

    // The bad line sits between two good ones; the good ones keep their line numbers.
    [Theory]
    [InlineData("el2 2 3 0,75 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 3 NaN 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 3 Infinity 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 two 3 0.75 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 3 0.75 8 1 3 0.8 2 4 5")]
    [InlineData("el2 2 3 0.75 8 1 3 0.8 2 4 5 6 7")]
    [InlineData("el2 2 3 0.75 8 1 3 0.8 2 4 5 6 ")]
    [InlineData("el2  2 3 0.75 8 1 3 0.8 2 4 5 6")]
    [InlineData(" 2 3 0.75 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 10 0.75 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 -1 0.75 8 1 3 0.8 2 4 5 6")]
    [InlineData("el2 2 3 0.75 8 1 3 0.8 2 4 5 99999999999")]
    [InlineData("")]
    public void A_malformed_region_line_is_left_out_and_the_text_is_not_ok(string bad)
    {
        // The rows break one rule at a time: a decimal comma, a real that is not finite, a word or
        // an oversized number for an int, 11 or 13 fields, a doubled or trailing space, an empty
        // name, and a third field of 10 or -1.
        var page = RegionsText.Parse(Text("3", Line1, bad, Line3), layered: false);

        Assert.False(page.Ok);
        Assert.Equal([1, 3], page.Regions.Select(r => r.Line));
        Assert.Equal("el3", page.Regions[1].Name);
    }

    [Fact]
    public void Carriage_returns_break_lines_so_a_CRLF_text_is_not_ok()
    {
        // The line feed after "2\r" ends an empty line of its own, which takes the place of region
        // 1 and fails as a region line.
        var page = RegionsText.Parse("2\r\n" + Line1 + "\r\n" + Line2 + "\r\n", layered: false);
        Assert.False(page.Ok);
    }

    [Fact]
    public void A_missing_text_is_not_ok()
    {
        var page = RegionsText.Parse(null, layered: true);
        Assert.False(page.Ok);
        Assert.Empty(page.Regions);
    }

    [Theory]
    [InlineData(1, "nums-p", false)]
    [InlineData(2, "nums-h", false)]
    [InlineData(3, "nums-p", false)]
    [InlineData(4, "nums-l", true)]
    [InlineData(5, "nums-l", true)]
    [InlineData(0, "nums-p", false)]
    [InlineData(6, "nums-p", false)]
    public void Each_play_mode_reads_its_regions_text(int mode, string asset, bool layered)
    {
        // Modes 0 and 6 lie outside 1 to 5 and get the same plain text as mode 1; modes 4 and 5
        // share the layered one.
        Assert.Equal(asset, PageTexts.RegionsFor(mode));
        Assert.Equal(layered, PageTexts.IsLayered(mode));
    }
}
