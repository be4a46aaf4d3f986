/*
 * Checks how PlayBuilders names colours with letters or shapes: AssignLetters and AssignSymbols
 * draw without repeats from LetterPool and SymbolPool in the run's state and write the names into
 * the first entries of SymbolOfColour. The pools outlive a page, so successive calls in one game
 * depend on each other, and a pool too small for the next page is replaced by a full set.
 * TakeRandom is tested apart, on a plain list.
 */
namespace Paintpots.Game.Tests.Generators;

public sealed class LetterAndShapeTests
{
    [Fact]
    public void Before_any_letter_page_the_colour_names_skip_I()
    {
        var gl = new RunState();
        // These ten defaults stay visible later: entries beyond a page's colour count keep the
        // name they had.
        Assert.Equal(["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"], gl.SymbolOfColour);
        Assert.Equal(Enumerable.Range(1, 10), gl.LabelOfColour);
    }

    // Pages in a row whose sizes add up to the alphabet: together they must use every letter once.
    [Theory]
    [InlineData("en", new[] { 10, 8, 8 }, 26)]
    [InlineData("de", new[] { 9, 9, 8 }, 26)]
    [InlineData("fr", new[] { 10, 10, 6 }, 26)]
    [InlineData("es", new[] { 9, 9, 9 }, 27)]
    [InlineData("ru", new[] { 10, 10, 10, 3 }, 33)]
    public void Pages_in_a_row_use_each_letter_of_the_language_once(string lang, int[] pages, int letters)
    {
        using var game = new FreshGame(seed: letters);
        var gl = game.Run.State;
        var used = new List<string>();
        foreach (int size in pages)
        {
            PlayBuilders.AssignLetters(game.Run, size, lang);
            // Only the first entries, as many as the page has colours, belong to this page; the
            // rest hold older names and would count as repeats.
            used.AddRange(gl.SymbolOfColour[..size]);
        }

        Assert.Equal(letters, used.Distinct().Count());
        Assert.Equal(Texts.Common.LettersOf(lang).Order(), used.Order());
        Assert.Empty(gl.LetterPool);
    }

    [Fact]
    public void The_fourth_English_page_of_eight_brings_the_whole_alphabet_back()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        for (int page = 0; page < 3; page++) PlayBuilders.AssignLetters(game.Run, 8, "en");
        Assert.Equal(2, gl.LetterPool.Count);

        PlayBuilders.AssignLetters(game.Run, 8, "en");

        // The two letters left over (26 - 3 × 8) cannot serve eight colours, so a full alphabet
        // replaces them and 26 - 8 = 18 remain. Keeping the two and adding six new ones would
        // leave 20.
        Assert.Equal(18, gl.LetterPool.Count);
        Assert.Equal(8, gl.SymbolOfColour[..8].Distinct().Count());
    }

    [Fact]
    public void A_nine_colour_symbol_page_always_shows_all_nine_shapes()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        var shapes = Texts.Common.ShapeLetters[..9].Order().ToArray();
        // This leaves five of the nine shapes, too few for the next page, so that page has to
        // refill before it draws.
        PlayBuilders.AssignSymbols(game.Run, 4);
        for (int page = 0; page < 3; page++)
        {
            PlayBuilders.AssignSymbols(game.Run, 9);
            Assert.Equal(shapes, gl.SymbolOfColour[..9].Order());
        }
    }

    [Fact]
    public void Symbol_pages_refill_only_when_too_few_shapes_remain()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        PlayBuilders.AssignSymbols(game.Run, 5);
        var first = gl.SymbolOfColour[..5].ToArray();
        PlayBuilders.AssignSymbols(game.Run, 4);
        var second = gl.SymbolOfColour[..4].ToArray();

        Assert.Equal(Texts.Common.ShapeLetters[..9].Order(), first.Concat(second).Order());

        PlayBuilders.AssignSymbols(game.Run, 5);
        // The first two pages used 5 + 4 = 9 shapes and emptied the pool, so this page draws from
        // a full set: 9 - 5 = 4.
        Assert.Equal(4, gl.SymbolPool.Count);
    }

    [Fact]
    public void More_letters_than_colour_names_fill_all_ten_names()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        PlayBuilders.AssignLetters(game.Run, 12, "en");
        Assert.Equal(10, gl.SymbolOfColour.Distinct().Count());
        // Only ten letters leave the pool, one for each name: 26 - 10 = 16, not 26 - 12 = 14.
        Assert.Equal(16, gl.LetterPool.Count);
    }

    [Fact]
    public void A_negative_letter_count_changes_nothing()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        string[] before = [.. gl.SymbolOfColour];
        PlayBuilders.AssignLetters(game.Run, -3, "en");
        Assert.Equal(before, gl.SymbolOfColour);
        // The empty pool shows that not even the first fill took place.
        Assert.Empty(gl.LetterPool);
    }

    [Fact]
    public void Ten_symbols_asked_name_nine_colours_and_leave_the_tenth()
    {
        using var game = new FreshGame();
        var gl = game.Run.State;
        PlayBuilders.AssignSymbols(game.Run, 10);
        Assert.Equal(Texts.Common.ShapeLetters[..9].Order(), gl.SymbolOfColour[..9].Order());
        // There are nine shapes to give, so the tenth entry keeps its default name.
        Assert.Equal("K", gl.SymbolOfColour[9]);
    }

    [Fact]
    public void Rand_del_takes_out_what_it_returns_and_gives_empty_when_nothing_is_left()
    {
        using var game = new FreshGame();
        List<string> pool = ["x", "y"];
        string a = PlayBuilders.TakeRandom(game.Run, pool), b = PlayBuilders.TakeRandom(game.Run, pool);

        Assert.Equal(["x", "y"], new[] { a, b }.Order());
        Assert.Empty(pool);
        Assert.Equal("", PlayBuilders.TakeRandom(game.Run, pool));
    }
}
