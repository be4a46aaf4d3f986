namespace Paintpots.Game.Tests.persistence;

/// <summary>The score and star rules at their edges, the language table, and pages never visited.</summary>
public sealed class ScoreEdgeTests : IDisposable
{
    private readonly SavedGame game = new();
    private readonly Config c;

    public ScoreEdgeTests() => c = game.Load();

    public void Dispose() => game.Dispose();

    /// <summary>A resumed attempt (not timed) with the errors given and no colour changes, settled.</summary>
    private Config.Scores Settled(int errors, int best = 0, int scores = 10)
    {
        c.set_page(5);
        var attempt = c.user.page.scores!;
        attempt.clear_scores(true);
        attempt.errors = errors;
        attempt.scores = scores;
        attempt.scores_max = best;
        attempt.update_scores();
        return attempt;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_accuracy_star_allows_up_to_two_errors(int errors, bool star)
    {
        var attempt = Settled(errors);
        Assert.Equal(star, attempt.get_star(2));
        Assert.Equal(star ? 2 : 0, attempt.stars);
        Assert.Equal(star ? 30 : 10, attempt.scores);
    }

    [Theory]
    // best before, this result (10 points + 20 for accuracy), what the total gains
    [InlineData(0, 30)]
    [InlineData(25, 5)]
    [InlineData(30, 0)]
    [InlineData(80, 0)]
    public void Only_the_points_beyond_the_best_join_the_total(int best, int gained)
    {
        c.user.scores = 100;
        var attempt = Settled(errors: 0, best: best);
        Assert.Equal(100 + gained, c.get_total_scores());
        Assert.Equal(Math.Max(best, 30), attempt.scores_max);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(99)]
    public void A_stored_star_code_outside_0_to_7_shows_no_stars(int code)
    {
        c.set_page(4);
        var record = c.user.page.scores!;
        record.stars = code;
        record.stars_max = code;
        c.save();
        game.Restart();
        var back = game.Load();
        back.set_page(4);

        Assert.Same(a_pages.star1, back.get_stars_uv(4));
        Assert.False(back.get_star(1) || back.get_star(2) || back.get_star(3));
        // Settling a new attempt over the odd code starts the best stars afresh.
        back.user.page.scores!.errors = 0;
        back.update_scores();
        Assert.Equal(2, back.user.page.scores.stars_max);
    }

    [Theory]
    [InlineData(0, "en", "A")]
    [InlineData(1, "de", "A")]
    [InlineData(2, "es", "Ñ")]
    [InlineData(3, "ru", "Ж")]
    [InlineData(4, "fr", "A")]
    public void Each_language_number_names_its_code_and_its_alphabet(int number, string code, string letter)
    {
        c.s.language_num = number;
        Assert.Equal(code, c.s.get_lang());
        Assert.Contains(letter, loc.def.letters(c.s.get_lang()));
        Assert.Equal(code == "es" || code == "ru", !loc.def.letters(code).SequenceEqual(loc.def.let_en));
    }

    [Fact]
    public void A_page_without_a_record_has_no_score_and_no_stars_and_asking_makes_none()
    {
        Assert.Equal(-1, c.user.page_by_id(17));
        Assert.Equal(0, c.get_scores(17));
        Assert.Same(a_pages.star1, c.get_stars_uv(17));
        Assert.Equal(-1, c.user.page_by_id(17));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-3)]
    public void A_page_number_outside_1_to_20_opens_page_1(int id)
    {
        c.set_page(id);
        Assert.Equal(1, c.get_page());
    }
}
