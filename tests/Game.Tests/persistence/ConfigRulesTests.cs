/*
 * Covers the rules Config and SharedSettings apply to progress: the badge of a page, when to ask
 * for a rating, and which language to use. A test sets up the harness first, with page totals,
 * store name or device language, then loads a Config or builds a SharedSettings and checks the
 * answer. The badge depends on both the recorded regions and the totals in game.Run.Tables.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class ConfigRulesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases share no saved state.
    /// </summary>
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Edition 0's page 1 totals: 100 regions normal, 50 hard, 40 layered.</summary>
    private void PageOneTotals() => game.Run.Tables.Parse("pcount 0 1 100\nhcount 0 1 50\nlcount 0 1 40\n");

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 5, 0)]
    [InlineData(1, 6, 1)]
    [InlineData(1, 19, 1)]
    [InlineData(1, 20, 2)]
    [InlineData(1, 99, 2)]
    [InlineData(1, 100, 3)]
    [InlineData(3, 20, 2)]
    [InlineData(2, 20, 2)]
    [InlineData(2, 9, 1)]
    [InlineData(4, 7, 1)]
    [InlineData(5, 40, 3)]
    public void page_state_measures_the_coloured_regions_against_the_modes_total(int mode, int coloured, int state)
    {
        PageOneTotals();
        var c = game.Load();
        Progress.Colour(c, 1, mode, Enumerable.Range(1, coloured).ToArray());
        // Against 100 regions, 5 coloured give 0, 6 give 1, 20 give 2 and just the full 100 give
        // 3. The share counts, not the number: 9 of 50 in mode 2 is 18 percent and gives 1, while
        // 40 of 40 in mode 5 gives 3.
        Assert.Equal(state, c.PageBadge(1));
    }

    [Fact]
    public void page_state_of_a_page_without_a_record_or_a_total_is_0()
    {
        PageOneTotals();
        var c = game.Load();
        Assert.Equal(0, c.PageBadge(9));
        // Page 9 now has a record but still no total in the tables, so there is nothing to measure
        // against and the badge stays 0.
        Progress.Colour(c, 9, 1, 1, 2, 3);
        Assert.Equal(0, c.PageBadge(9));
    }

    [Theory]
    [InlineData(1, 3, 0, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 10, 3, false)]
    [InlineData(1, 11, 3, true)]
    [InlineData(0, 3, 0, false)]
    [InlineData(0, 11, 3, false)]
    public void rate_show_offers_the_prompt_after_three_pages_then_after_eight_more(int later, int colored, int last, bool shown)
    {
        var s = new SharedSettings(game.NewConfig()) { MayAskRating = later, PagesFinished = colored, PagesFinishedAtPrompt = last };
        // After a prompt at 3 pages, 10 finished pages are 7 more and not enough, 11 are 8 more
        // and enough. MayAskRating 0 switches the prompt off whatever the counts.
        Assert.Equal(shown, s.ShouldAskRating());
        // Marking copies PagesFinished into PagesFinishedAtPrompt, so the distance is 0 and the
        // next question must answer no.
        s.MarkPromptShown();
        Assert.Equal(colored, s.PagesFinishedAtPrompt);
        Assert.False(s.ShouldAskRating());
    }

    [Theory]
    [InlineData("google", 0)]
    [InlineData("amazon", 1)]
    public void rate_inc_counts_finished_pages_only_where_rating_is_offered(string store, int counted)
    {
        game.Options.Store = store;
        var s = new SharedSettings(game.NewConfig());
        s.CountFinishedPage();
        Assert.Equal(counted, s.PagesFinished);
    }

    [Theory]
    [InlineData("German", "google", 1)]
    [InlineData("Spanish", "google", 2)]
    [InlineData("Russian", "google", 3)]
    [InlineData("French", "google", 4)]
    [InlineData("Japanese", "google", 0)]
    [InlineData("German", "steam", 0)]
    public void The_language_follows_the_device_at_every_load_and_is_not_stored(string language, string store, int expected)
    {
        game.Options.Store = store;
        game.Device.SystemLanguage = language;
        var c = game.Load();
        // Index 0 is the fallback, for a device language without an entry as well as for the store
        // name "steam", where even German gives 0.
        Assert.Equal(expected, c.Shared.Language());
        Assert.Equal(c.Shared.Languages[expected], c.Shared.LanguageCode());
        c.Save();
        // Looks through the saved keys, because a stored language would outlive a change of the
        // device's setting.
        Assert.DoesNotContain(((FilePreferenceStore)game.Store).Entries, e => e.Key.Contains("lang", StringComparison.Ordinal));
    }
}
