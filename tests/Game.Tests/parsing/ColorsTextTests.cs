/*
 * Pins down what ColorsText.Parse makes of a palette text, where a line holds a name and then red,
 * green and blue, parted by single spaces. The tests pass in literal texts and check two results
 * together, the Ok flag and the Colors list. A damaged line clears Ok but still takes up a place
 * in the list, so positions in Colors go on matching positions in the text.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.Parsing;

public sealed class ColorsTextTests
{
    private const string FourColours = "red 255 0 0\nsky 0 128 255\nink 1 2 3\ngrass 10 200 30\n";

    [Fact]
    public void Each_line_gives_one_opaque_colour_in_order()
    {
        var page = ColorsText.Parse(FourColours);

        Assert.True(page.Ok);
        Assert.Equal(
            [new Color32(255, 0, 0), new Color32(0, 128, 255), new Color32(1, 2, 3), new Color32(10, 200, 30)],
            page.Colors);
    }

    [Fact]
    public void A_text_without_a_final_line_break_loses_its_last_colour()
    {
        // Without its line break "grass 10 200 30" is not taken as a line, so 3 of the 4 colours
        // remain, and Ok stays true because this does not count as damage.
        var page = ColorsText.Parse(FourColours.TrimEnd('\n'));
        Assert.True(page.Ok);
        Assert.Equal(3, page.Colors.Count);
    }

    [Fact]
    public void Fields_after_blue_are_ignored()
    {
        var page = ColorsText.Parse("a 1 2 3 extra\n");
        Assert.True(page.Ok);
        Assert.Equal([new Color32(1, 2, 3)], page.Colors);
    }

    // A bad line keeps its slot with the damaged stand-in ("D"); every good line ("+") keeps its own
    // slot, so the pots after a damaged line still get their page's colours.
    [Theory]
    [InlineData("a 1 2 3\r\nb 4 5 6\r\n", "+D+D")]
    [InlineData("a 1 2 3\nb 4 5 256\n", "+D")]
    [InlineData("a 1 2 3\nb 4 -1 6\n", "+D")]
    [InlineData("a 1 2 3\nb 4 5 six\n", "+D")]
    [InlineData("a 1 2 3\nb 4 5 6.0\n", "+D")]
    [InlineData("a 1 2 3\nb 4 5\n", "+D")]
    [InlineData("a 1  2 3\n", "D")]
    [InlineData("a 1 2 3\n\nc 7 8 9\n", "+D+")]
    [InlineData("x 1 2\nb 4 5 6\nc 7 8 9\n", "D++")]
    [InlineData("a 99999999999 2 3\n", "D")]
    [InlineData("", "")]
    [InlineData("\n", "D")]
    public void A_malformed_palette_is_not_ok_and_keeps_every_good_colour_in_its_slot(string text, string slots)
    {
        // A carriage return and a line feed each end a line, so two good lines with "\r\n" give
        // four slots, "+D+D", the empty ones damaged.
        var page = ColorsText.Parse(text);
        Assert.False(page.Ok);
        Assert.Equal(slots, string.Concat(page.Colors.Select(c => c == PageColors.Damaged ? 'D' : '+')));
        if (text.Contains("c 7 8 9")) Assert.Equal(new Color32(7, 8, 9, 255), page.Colors[^1]);
    }

    [Fact]
    public void More_than_ten_colours_keep_the_first_ten_and_are_not_ok()
    {
        // Builds c0 to c10, eleven valid lines, so the count alone can clear Ok.
        string eleven = string.Concat(Enumerable.Range(0, 11).Select(i => $"c{i} {i} {i} {i}\n"));
        var page = ColorsText.Parse(eleven);

        Assert.False(page.Ok);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => new Color32((byte)i, (byte)i, (byte)i)), page.Colors);
        // Split drops the line breaks, so they are put back on the first ten lines; exactly ten
        // colours is still a valid palette.
        Assert.True(ColorsText.Parse(string.Concat(eleven.Split('\n').Take(10).Select(l => l + "\n"))).Ok);
    }

    [Fact]
    public void A_missing_text_is_not_ok()
    {
        var page = ColorsText.Parse(null);
        Assert.False(page.Ok);
        Assert.Empty(page.Colors);
    }
}
