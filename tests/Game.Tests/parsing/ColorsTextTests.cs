using Paintpots.Engine;

namespace Paintpots.Game.Tests.Parsing;

public sealed class ColorsTextTests
{
    private const string FourColours = "red 255 0 0\nsky 0 128 255\nink 1 2 3\ngrass 10 200 30\n";

    [Fact]
    public void Each_line_gives_one_opaque_colour_in_order()
    {
        var page = ColorsText.Parse(FourColours);

        Assert.True(page.ok);
        Assert.Equal(
            [new Color32(255, 0, 0), new Color32(0, 128, 255), new Color32(1, 2, 3), new Color32(10, 200, 30)],
            page.colors);
    }

    [Fact]
    public void A_text_without_a_final_line_break_loses_its_last_colour()
    {
        var page = ColorsText.Parse(FourColours.TrimEnd('\n'));
        Assert.True(page.ok);
        Assert.Equal(3, page.colors.Count);
    }

    [Fact]
    public void Fields_after_blue_are_ignored()
    {
        var page = ColorsText.Parse("a 1 2 3 extra\n");
        Assert.True(page.ok);
        Assert.Equal([new Color32(1, 2, 3)], page.colors);
    }

    // Every case keeps the colours before the fault, so that each kept colour keeps its index.
    [Theory]
    [InlineData("a 1 2 3\r\nb 4 5 6\r\n", 1)]
    [InlineData("a 1 2 3\nb 4 5 256\n", 1)]
    [InlineData("a 1 2 3\nb 4 -1 6\n", 1)]
    [InlineData("a 1 2 3\nb 4 5 six\n", 1)]
    [InlineData("a 1 2 3\nb 4 5 6.0\n", 1)]
    [InlineData("a 1 2 3\nb 4 5\n", 1)]
    [InlineData("a 1  2 3\n", 0)]
    [InlineData("a 1 2 3\n\nc 7 8 9\n", 1)]
    [InlineData("a 99999999999 2 3\n", 0)]
    [InlineData("", 0)]
    [InlineData("\n", 0)]
    public void A_malformed_palette_is_not_ok_and_keeps_the_colours_before_the_fault(string text, int kept)
    {
        var page = ColorsText.Parse(text);
        Assert.False(page.ok);
        Assert.Equal(kept, page.colors.Count);
    }

    [Fact]
    public void More_than_ten_colours_keep_the_first_ten_and_are_not_ok()
    {
        string eleven = string.Concat(Enumerable.Range(0, 11).Select(i => $"c{i} {i} {i} {i}\n"));
        var page = ColorsText.Parse(eleven);

        Assert.False(page.ok);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => new Color32((byte)i, (byte)i, (byte)i)), page.colors);
        Assert.True(ColorsText.Parse(string.Concat(eleven.Split('\n').Take(10).Select(l => l + "\n"))).ok);
    }

    [Fact]
    public void A_missing_text_is_not_ok()
    {
        var page = ColorsText.Parse(null);
        Assert.False(page.ok);
        Assert.Empty(page.colors);
    }
}
