/*
 * Checks the rules a page record follows as regions are tapped: when a page counts as finished,
 * which colour a region shows, what each mode and layout keeps to itself, and how an attempt's
 * points and stars are settled. The tests work on a configuration loaded in the constructor and
 * steer it through `gl`, the run's state. There `RegionTotal` sets how many regions finish the
 * page, and `FrameTime` is the clock that attempts are measured by.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class PageRecordTests : IDisposable
{
    private readonly SavedGame game = new();
    private readonly Config c;
    /// <summary>
    /// Read afresh on each use, because a restart replaces `Run`, while `c` stays bound to the run
    /// it was loaded in.
    /// </summary>
    private RunState gl => game.Run.State;

    public PageRecordTests() => c = game.Load();

    public void Dispose() => game.Dispose();

    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void A_fresh_record_is_not_finished_even_on_a_page_without_regions()
    {
        // Zero coloured regions equal a total of zero, so comparing the counts alone would call
        // this page finished.
        gl.RegionTotal = 0;
        Assert.False(c.IsComplete());
    }

    [Fact]
    public void Numbered_mode_finishes_with_the_last_uncoloured_region()
    {
        gl.RegionTotal = 3;
        c.RecordTap(1, White, 1);
        c.RecordTap(2, White, 2);
        Assert.False(c.IsComplete());
        // Region 2 already has an entry, so this changes its slot to 3 and the count stays at two
        // of three.
        c.RecordTap(2, White, 3);
        Assert.False(c.IsComplete());
        c.RecordTap(3, White, 1);
        Assert.True(c.IsComplete());
        Assert.Equal(3, c.ColouredCount());
    }

    [Fact]
    public void Free_mode_recolouring_after_every_region_is_coloured_does_not_finish_again()
    {
        gl.RegionTotal = 2;
        c.SetPlayMode(3);
        c.RecordTap(1, Red, 0);
        c.RecordTap(2, Red, 0);
        Assert.True(c.IsComplete());
        // Both regions are still coloured, yet the answer turns false: `IsComplete` tells that the
        // last change finished the page, not merely that the page is full.
        c.RecordTap(2, new Color32(0, 0, 255, 255), 0);
        Assert.False(c.IsComplete());
    }

    [Fact]
    public void Free_mode_white_erases_a_coloured_region_and_changes_nothing_on_an_uncoloured_one()
    {
        gl.RegionTotal = 1;
        c.SetPlayMode(5);
        // Alpha 10 makes no difference; three full channels are enough to count as white.
        c.RecordTap(7, new Color32(255, 255, 255, 10), 0);
        Assert.True(c.IsBlank());
        Assert.True(c.ActiveUser.Current.CannotComplete);

        c.RecordTap(8, Red, 0);
        Assert.True(c.IsComplete());
        // Region 7 has no colour to erase, so this tap leaves the finished state alone.
        c.RecordTap(7, White, 0);
        Assert.True(c.IsComplete());
        c.RecordTap(8, White, 0);
        Assert.False(c.IsColoured(8));
        Assert.False(c.IsComplete());
    }

    [Fact]
    public void A_numbered_region_shows_its_slots_edited_colour_else_the_pages_own_else_white()
    {
        // Numbered mode ignores the red passed in and keeps slot 3, which shows white until that
        // slot gets a colour.
        c.RecordTap(5, Red, 3);
        Assert.Equal(White, c.RegionColour(5));
        c.SetPageColour(3, 10, 20, 30);
        Assert.Equal(new Color32(10, 20, 30, 255), c.RegionColour(5));
        c.SetEditedColour(3, new Color32(1, 2, 3, 255));
        Assert.Equal(new Color32(1, 2, 3, 255), c.RegionColour(5));
        // Undoing drops the user's edit but not the page's own colour beneath it.
        c.ResetEditedColours();
        Assert.Equal(new Color32(10, 20, 30, 255), c.RegionColour(5));
        Assert.Equal(White, c.RegionColour(6));
    }

    [Fact]
    public void Each_mode_keeps_its_own_progress_and_clean_empties_only_the_current_one()
    {
        c.RecordTap(1, White, 1);
        c.SetPlayMode(3);
        c.RecordTap(2, Red, 0);
        c.Wipe();
        Assert.True(c.IsBlank());
        c.SetPlayMode(1);
        Assert.True(c.IsColoured(1));
    }

    [Fact]
    public void The_colour_set_follows_the_mode_and_the_layout()
    {
        var page = c.ActiveUser.Current;
        Assert.Same(page.NumberedColours, c.CurrentPaletteColours());
        c.SetPlayMode(5);
        Assert.Same(page.FreeColours, c.CurrentPaletteColours());
        c.SetSmallLayout(true);
        Assert.Same(page.FreeColoursSmall, c.CurrentPaletteColours());
        // The small layout is still on here, but it matters to the free modes alone; mode 4 is
        // numbered.
        c.SetPlayMode(4);
        Assert.Same(page.NumberedColours, c.CurrentPaletteColours());
    }

    [Fact]
    public void A_stored_colour_loses_its_alpha()
    {
        c.SetPlayMode(3);
        // A packed entry has room for a region or slot number and three channels, so alpha is not
        // stored and comes back as 255.
        c.RecordTap(4, new Color32(10, 20, 30, 128), 0);
        c.SetEditedColour(2, new Color32(40, 50, 60, 7));
        c.Save();
        game.Restart();
        var back = game.Load();
        Assert.Equal(new Color32(10, 20, 30, 255), back.RegionColour(4));
        Assert.Equal(new Color32(40, 50, 60, 255), back.SlotColour(2));
    }

    [Fact]
    public void update_scores_settles_a_quick_accurate_colourful_attempt_at_106()
    {
        gl.FrameTime = 100;
        c.StartAttempt(false);
        var attempt = c.ActiveUser.Current.CurrentScores!;
        attempt.Points = 40;
        attempt.Errors = 1;
        attempt.ColourChanges = 3;
        gl.FrameTime = 160;

        c.SettleAttempt();

        // Sixty seconds, one error and three colour changes earn all three stars. They add 66
        // points to the 40, of which 20 are for accuracy.
        Assert.Equal(106, attempt.Points);
        Assert.Equal(7, attempt.Stars);
        Assert.Equal(106, attempt.BestPoints);
        Assert.Equal(7, attempt.BestStars);
        Assert.Equal(106, c.TotalPoints());
        Assert.Equal(106, c.Points(1));
        Assert.True(c.HasStar(1) && c.HasStar(2) && c.HasStar(3));
        Assert.Same(PagesAtlas.star123, c.StarsPicture(1));
    }

    /// <summary>
    /// Codes 1, 2 and 3 stand for the speed, accuracy and colour star alone; 4 is speed with
    /// accuracy, 5 speed with colour, 6 accuracy with colour and 7 all three. The best is therefore
    /// a union and not a maximum: 5 joined with 2 gives 7, and 2 joined with 3 gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 7)]
    [InlineData(5, 1, 5)]
    [InlineData(2, 3, 6)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 3, 3)]
    [InlineData(3, 7, 7)]
    public void The_best_stars_gather_every_star_ever_earned(int best, int result, int expected)
    {
        // No result here can beat 1000 points, so the best stars have to grow independently of the
        // best points.
        var s = new Config.Scores(c) { BestStars = best, BestPoints = 1000 };
        // A resumed attempt with no bonus reaches exactly the wanted result through the rules.
        s.StartAttempt(true);
        s.Stars = 0;
        // Five errors are beyond the two that the accuracy star allows.
        s.Errors = result is 2 or 4 or 6 or 7 ? 0 : 5;
        s.ColourChanges = result is 3 or 5 or 6 or 7 ? 2 : 0;
        if (result is 1 or 4 or 5 or 7)
        {
            // A resumed attempt has a start time of 0 and is not timed; a start at 9 with the
            // clock at 10 makes it a one-second attempt.
            gl.FrameTime = 10;
            s.StartTime = 9;
        }
        s.SettleAttempt();
        Assert.Equal(result, s.Stars);
        Assert.Equal(expected, s.BestStars);
    }

    [Fact]
    public void A_resumed_attempt_earns_at_most_the_colour_star()
    {
        // With a region already coloured, selecting the page again resumes it instead of starting
        // afresh.
        c.RecordTap(1, White, 1);
        c.SelectPage(1);
        var attempt = c.ActiveUser.Current.CurrentScores!;
        Assert.Equal(0, attempt.StartTime);
        attempt.ColourChanges = 2;
        gl.FrameTime = 1000;
        c.SettleAttempt();
        // Code 3 is the colour star alone. No error was made here, yet the accuracy star is
        // withheld, unlike in an attempt whose `Errors` is set to 0 by hand.
        Assert.Equal(3, attempt.Stars);
    }

    /// <summary>
    /// Label kinds 3 and 5 bring 2 points where 1 and 6 bring 1. The error case starts from 0
    /// points and is held there.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(5, false, 2)]
    [InlineData(6, false, 1)]
    [InlineData(1, true, 0)]
    public void add_scores_gains_more_with_arithmetic_labels_and_never_goes_below_0(int labels, bool error, int expected)
    {
        c.SetLabelKind(labels);
        c.AddPoints(error);
        Assert.Equal(expected, c.Points(0));
    }

    [Fact]
    public void Editing_a_colour_counts_as_a_colour_change_of_the_current_attempt()
    {
        c.SetEditedColour(1, Red);
        // A second edit of the same slot counts again, even back to white.
        c.SetEditedColour(1, White);
        Assert.Equal(2, c.ActiveUser.Current.CurrentScores!.ColourChanges);
        // The page's own colour is not an edit by the user, so the count stays at 2.
        c.SetPageColour(2, 1, 2, 3);
        Assert.Equal(2, c.ActiveUser.Current.CurrentScores!.ColourChanges);
    }
}
