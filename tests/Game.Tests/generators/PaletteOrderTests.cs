/*
 * Checks the order AssignLabels gives a page's colours: LabelOfColour receives zero-based palette
 * indexes, in palette order or shuffled, and SymbolOfColour receives new names for kinds 6 and 7.
 * Kinds 1 and 2 keep the palette order and kinds 3 to 7 shuffle it, but mode 3 keeps it for the
 * puzzle kinds tried here too. The tests read both arrays from the run's state after the call.
 * Fixed seeds make the draws repeatable, so the statistical bounds do not fail by chance from one
 * run to the next.
 */
namespace Paintpots.Game.Tests.Generators;

public sealed class PaletteOrderTests
{
    /// <summary>
    /// Lies outside the palette indexes 0 to 9, so an entry that still holds it was not written.
    /// </summary>
    private const int Untouched = 77;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 4)]
    [InlineData(3, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    public void Plain_numbers_colour_marks_and_free_colouring_keep_the_palette_order(int kind, int mode)
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        Array.Fill(gl.LabelOfColour, Untouched);
        string[] symbolsBefore = [.. gl.SymbolOfColour];

        PlayBuilders.AssignLabels(game.Run, 6, kind, mode, "en");

        // Six colours fill entries 0 to 5, counted from zero although a new RunState starts at 1;
        // the other four keep the marker.
        Assert.Equal([0, 1, 2, 3, 4, 5, Untouched, Untouched, Untouched, Untouched], gl.LabelOfColour);
        Assert.Equal(symbolsBefore, gl.SymbolOfColour);
    }

    /// <summary>
    /// Mode 3 is left out because it keeps the palette order. The page sizes run from a single
    /// colour to nine, the most that are shuffled: 5 × 4 × 3 = 60 cases.
    /// </summary>
    public static TheoryData<int, int, int> ShuffledCases()
    {
        var data = new TheoryData<int, int, int>();
        foreach (int kind in new[] { 3, 4, 5, 6, 7 })
            foreach (int mode in new[] { 1, 2, 4, 5 })
                foreach (int num in new[] { 1, 5, 9 }) data.Add(kind, mode, num);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShuffledCases))]
    public void Puzzle_kinds_shuffle_the_page_colours_and_leave_later_entries(int kind, int mode, int num)
    {
        using var game = new FreshGame(seed: kind * 100 + mode * 10 + num);
        var gl = game.Run.State;
        Array.Fill(gl.LabelOfColour, Untouched);

        PlayBuilders.AssignLabels(game.Run, num, kind, mode, "en");

        // Sorting removes the order and leaves the set: each index below num must occur exactly
        // once.
        Assert.Equal(Enumerable.Range(0, num), gl.LabelOfColour[..num].Order());
        Assert.All(gl.LabelOfColour[num..], p => Assert.Equal(Untouched, p));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(6, 4)]
    [InlineData(7, 1)]
    [InlineData(7, 5)]
    public void Puzzle_kinds_really_reorder_the_colours_letters_and_symbols_included(int kind, int mode)
    {
        using var game = new FreshGame(seed: kind * 10 + mode);
        var gl = game.Run.State;
        int unchanged = 0;
        var leaders = new int[5];
        const int runs = 240;
        for (int i = 0; i < runs; i++)
        {
            PlayBuilders.AssignLabels(game.Run, 5, kind, mode, "en");
            if (gl.LabelOfColour[..5].SequenceEqual([0, 1, 2, 3, 4])) unchanged++;
            leaders[gl.LabelOfColour[0]]++;
        }

        // A fair shuffle of five keeps the order 2 times in 240 on average and leads with each colour 48 times.
        Assert.InRange(unchanged, 0, 10);
        // The standard deviation is the root of 240 × 0.2 × 0.8, about 6.2, so both bounds lie
        // more than four deviations from 48.
        Assert.All(leaders, n => Assert.InRange(n, 20, 80));
    }

    [Fact]
    public void Every_order_of_three_colours_comes_up_about_equally_often()
    {
        using var game = new FreshGame(seed: 5);
        var gl = game.Run.State;
        var counts = new Dictionary<string, int>();
        const int runs = 6000;
        for (int i = 0; i < runs; i++)
        {
            PlayBuilders.AssignLabels(game.Run, 3, 3, 1, "en");
            string order = string.Join(",", gl.LabelOfColour[..3]);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Three colours have 3! = 6 orders. A missing one must fail here, because the bounds below
        // see only orders that occurred.
        Assert.Equal(6, counts.Count);
        // 1000 expected each; the bound is about seven standard deviations.
        Assert.All(counts.Values, c => Assert.InRange(c, 800, 1200));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_ten_colour_page_shuffles_the_nine_labelled_colours_and_keeps_the_tenth_last(int kind)
    {
        using var game = new FreshGame(seed: kind);
        var gl = game.Run.State;
        string tenthText = gl.SymbolOfColour[9];

        PlayBuilders.AssignLabels(game.Run, 10, kind, 1, "en");

        Assert.Equal(Enumerable.Range(0, 9), gl.LabelOfColour[..9].Order());
        // The tenth colour would need the value 9 + 1 = 10, for which the expression generators
        // return an empty string, so it stays out of the shuffle.
        Assert.Equal(9, gl.LabelOfColour[9]);
        Assert.Equal(tenthText, gl.SymbolOfColour[9]);
        // Every labelled colour has a value that an expression can name.
        Assert.All(gl.LabelOfColour[..9], p => Assert.NotEqual("", PlayBuilders.NextSumOrDifference(game.Run, p + 1)));
    }

    [Fact]
    public void A_ten_colour_page_with_plain_numbers_keeps_all_ten_in_order()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        PlayBuilders.AssignLabels(game.Run, 10, 1, 1, "en");
        Assert.Equal(Enumerable.Range(0, 10), gl.LabelOfColour);
    }

    [Theory]
    [InlineData(6, 1, true)]
    [InlineData(7, 4, true)]
    [InlineData(6, 5, true)]
    [InlineData(6, 3, false)]
    [InlineData(7, 3, false)]
    public void Letters_and_shapes_are_named_except_in_free_colouring(int kind, int mode, bool named)
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        string[] before = [.. gl.SymbolOfColour];

        PlayBuilders.AssignLabels(game.Run, 4, kind, mode, "en");

        // Kind 6 takes its names from the letters, kind 7 from the first nine shapes.
        var source = kind == 6 ? Texts.Common.EnglishLetters : Texts.Common.ShapeLetters[..9];
        if (named)
        {
            Assert.Equal(4, gl.SymbolOfColour[..4].Distinct().Count());
            Assert.All(gl.SymbolOfColour[..4], s => Assert.Contains(s, source));
            // Four colours were asked for, so entries 4 to 9 must keep their former names.
            Assert.Equal(before[4..], gl.SymbolOfColour[4..]);
        }
        else
        {
            Assert.Equal(before, gl.SymbolOfColour);
        }
    }
}
