/*
 * Tests the limits of the scoring rules through attempts settled with chosen errors and points,
 * then odd star codes, language numbers, and pages with no record or no valid number. `Settled`
 * prepares the attempts for the first two theories; the other tests work on the configuration from
 * the constructor directly.
 */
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
        c.SelectPage(5);
        var attempt = c.ActiveUser.Current.CurrentScores!;
        // The fields are filled in after the start, so that what gets settled is exactly what the
        // caller asked for.
        attempt.StartAttempt(true);
        attempt.Errors = errors;
        attempt.Points = scores;
        attempt.BestPoints = best;
        attempt.SettleAttempt();
        return attempt;
    }

    /// <summary>
    /// Two errors still earn the star and its 20 points, so 10 becomes 30; a third error leaves 10.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_accuracy_star_allows_up_to_two_errors(int errors, bool star)
    {
        var attempt = Settled(errors);
        Assert.Equal(star, attempt.HasStar(2));
        Assert.Equal(star ? 2 : 0, attempt.Stars);
        Assert.Equal(star ? 30 : 10, attempt.Points);
    }

    [Theory]
    // best before, this result (10 points + 20 for accuracy), what the total gains
    [InlineData(0, 30)]
    [InlineData(25, 5)]
    [InlineData(30, 0)]
    [InlineData(80, 0)]
    public void Only_the_points_beyond_the_best_join_the_total(int best, int gained)
    {
        // Starting from 100 shows that the total is added to and never replaced. With a best of 25
        // and a result of 30 it becomes 105; with a best of 80 it stays at 100 and the best stays
        // at 80.
        c.ActiveUser.TotalPoints = 100;
        var attempt = Settled(errors: 0, best: best);
        Assert.Equal(100 + gained, c.TotalPoints());
        Assert.Equal(Math.Max(best, 30), attempt.BestPoints);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(99)]
    public void A_stored_star_code_outside_0_to_7_shows_no_stars(int code)
    {
        c.SelectPage(4);
        var record = c.ActiveUser.Current.CurrentScores!;
        record.Stars = code;
        record.BestStars = code;
        // The code goes to disk and back, so the checks below see a value read from the store.
        c.Save();
        game.Restart();
        var back = game.Load();
        back.SelectPage(4);

        Assert.Same(PagesAtlas.star1, back.StarsPicture(4));
        Assert.False(back.HasStar(1) || back.HasStar(2) || back.HasStar(3));
        // Settling a new attempt over the odd code starts the best stars afresh.
        back.ActiveUser.Current.CurrentScores!.Errors = 0;
        back.SettleAttempt();
        // An attempt without errors and with no other star gives code 2, with nothing taken over
        // from the odd code.
        Assert.Equal(2, back.ActiveUser.Current.CurrentScores.BestStars);
    }

    [Theory]
    [InlineData(0, "en", "A")]
    [InlineData(1, "de", "A")]
    [InlineData(2, "es", "Ñ")]
    [InlineData(3, "ru", "Ж")]
    [InlineData(4, "fr", "A")]
    public void Each_language_number_names_its_code_and_its_alphabet(int number, string code, string letter)
    {
        c.Shared.LanguageNumber = number;
        Assert.Equal(code, c.Shared.LanguageCode());
        Assert.Contains(letter, Texts.Common.LettersOf(c.Shared.LanguageCode()));
        // Spanish and Russian have alphabets of their own, while German and French share the
        // English letters.
        Assert.Equal(code == "es" || code == "ru", !Texts.Common.LettersOf(code).SequenceEqual(Texts.Common.EnglishLetters));
    }

    [Fact]
    public void A_page_without_a_record_has_no_score_and_no_stars_and_asking_makes_none()
    {
        Assert.Equal(-1, c.ActiveUser.RecordIndex(17));
        Assert.Equal(0, c.Points(17));
        Assert.Same(PagesAtlas.star1, c.StarsPicture(17));
        // Asked again after both lookups, because either of them could have created the record.
        Assert.Equal(-1, c.ActiveUser.RecordIndex(17));
    }

    /// <summary>
    /// The values lie just below the range, just above it, and on the negative side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-3)]
    public void A_page_number_outside_1_to_20_opens_page_1(int id)
    {
        c.SelectPage(id);
        Assert.Equal(1, c.PageId());
    }
}
