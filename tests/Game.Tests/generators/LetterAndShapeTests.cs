namespace Paintpots.Game.Tests.Generators;

public sealed class LetterAndShapeTests
{
    [Fact]
    public void Before_any_letter_page_the_colour_names_skip_I()
    {
        var gl = new gl();
        Assert.Equal(["A", "B", "C", "D", "E", "F", "G", "H", "J", "K"], gl.colors_symbols);
        Assert.Equal(Enumerable.Range(1, 10), gl.colors_rand_pos);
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
        var gl = game.Run.gl;
        var used = new List<string>();
        foreach (int size in pages)
        {
            ll.letters_gen(game.Run, size, lang);
            used.AddRange(gl.colors_symbols[..size]);
        }

        Assert.Equal(letters, used.Distinct().Count());
        Assert.Equal(loc.def.letters(lang).Order(), used.Order());
        Assert.Empty(gl.LETTERS);
    }

    [Fact]
    public void The_fourth_English_page_of_eight_brings_the_whole_alphabet_back()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        for (int page = 0; page < 3; page++) ll.letters_gen(game.Run, 8, "en");
        Assert.Equal(2, gl.LETTERS.Count);

        ll.letters_gen(game.Run, 8, "en");

        Assert.Equal(18, gl.LETTERS.Count);
        Assert.Equal(8, gl.colors_symbols[..8].Distinct().Count());
    }

    [Fact]
    public void A_nine_colour_symbol_page_always_shows_all_nine_shapes()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        var shapes = loc.def.let_shapes[..9].Order().ToArray();
        ll.symbols_gen(game.Run, 4);
        for (int page = 0; page < 3; page++)
        {
            ll.symbols_gen(game.Run, 9);
            Assert.Equal(shapes, gl.colors_symbols[..9].Order());
        }
    }

    [Fact]
    public void Symbol_pages_refill_only_when_too_few_shapes_remain()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        ll.symbols_gen(game.Run, 5);
        var first = gl.colors_symbols[..5].ToArray();
        ll.symbols_gen(game.Run, 4);
        var second = gl.colors_symbols[..4].ToArray();

        Assert.Equal(loc.def.let_shapes[..9].Order(), first.Concat(second).Order());

        ll.symbols_gen(game.Run, 5);
        Assert.Equal(4, gl.SYMBOLS.Count);
    }

    [Fact]
    public void More_letters_than_colour_names_fill_all_ten_names()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        ll.letters_gen(game.Run, 12, "en");
        Assert.Equal(10, gl.colors_symbols.Distinct().Count());
        Assert.Equal(16, gl.LETTERS.Count);
    }

    [Fact]
    public void A_negative_letter_count_changes_nothing()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        string[] before = [.. gl.colors_symbols];
        ll.letters_gen(game.Run, -3, "en");
        Assert.Equal(before, gl.colors_symbols);
        Assert.Empty(gl.LETTERS);
    }

    [Fact]
    public void Ten_symbols_asked_name_nine_colours_and_leave_the_tenth()
    {
        using var game = new FreshGame();
        var gl = game.Run.gl;
        ll.symbols_gen(game.Run, 10);
        Assert.Equal(loc.def.let_shapes[..9].Order(), gl.colors_symbols[..9].Order());
        Assert.Equal("K", gl.colors_symbols[9]);
    }

    [Fact]
    public void Rand_del_takes_out_what_it_returns_and_gives_empty_when_nothing_is_left()
    {
        using var game = new FreshGame();
        List<string> pool = ["x", "y"];
        string a = ll.rand_del(game.Run, pool), b = ll.rand_del(game.Run, pool);

        Assert.Equal(["x", "y"], new[] { a, b }.Order());
        Assert.Empty(pool);
        Assert.Equal("", ll.rand_del(game.Run, pool));
    }
}
