using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class PageRecordTests : IDisposable
{
    private readonly SavedGame game = new();
    private readonly Config c;
    private gl gl => game.Run.gl;

    public PageRecordTests() => c = game.Load();

    public void Dispose() => game.Dispose();

    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void A_fresh_record_is_not_finished_even_on_a_page_without_regions()
    {
        gl.set_quantity = 0;
        Assert.False(c.finish());
    }

    [Fact]
    public void Numbered_mode_finishes_with_the_last_uncoloured_region()
    {
        gl.set_quantity = 3;
        c.set_color(1, White, 1);
        c.set_color(2, White, 2);
        Assert.False(c.finish());
        c.set_color(2, White, 3);
        Assert.False(c.finish());
        c.set_color(3, White, 1);
        Assert.True(c.finish());
        Assert.Equal(3, c.colored_quantity());
    }

    [Fact]
    public void Free_mode_recolouring_after_every_region_is_coloured_does_not_finish_again()
    {
        gl.set_quantity = 2;
        c.mode(3);
        c.set_color(1, Red, 0);
        c.set_color(2, Red, 0);
        Assert.True(c.finish());
        c.set_color(2, new Color32(0, 0, 255, 255), 0);
        Assert.False(c.finish());
    }

    [Fact]
    public void Free_mode_white_erases_a_coloured_region_and_changes_nothing_on_an_uncoloured_one()
    {
        gl.set_quantity = 1;
        c.mode(5);
        c.set_color(7, new Color32(255, 255, 255, 10), 0);
        Assert.True(c.is_clean());
        Assert.True(c.user.page.false_finish);

        c.set_color(8, Red, 0);
        Assert.True(c.finish());
        c.set_color(7, White, 0);
        Assert.True(c.finish());
        c.set_color(8, White, 0);
        Assert.False(c.get_color_state(8));
        Assert.False(c.finish());
    }

    [Fact]
    public void A_numbered_region_shows_its_slots_edited_colour_else_the_pages_own_else_white()
    {
        c.set_color(5, Red, 3);
        Assert.Equal(White, c.get_color(5));
        c.set_const_color(3, 10, 20, 30);
        Assert.Equal(new Color32(10, 20, 30, 255), c.get_color(5));
        c.set_custom_color(3, new Color32(1, 2, 3, 255));
        Assert.Equal(new Color32(1, 2, 3, 255), c.get_color(5));
        c.reset_custom_colors();
        Assert.Equal(new Color32(10, 20, 30, 255), c.get_color(5));
        Assert.Equal(White, c.get_color(6));
    }

    [Fact]
    public void Each_mode_keeps_its_own_progress_and_clean_empties_only_the_current_one()
    {
        c.set_color(1, White, 1);
        c.mode(3);
        c.set_color(2, Red, 0);
        c.clean();
        Assert.True(c.is_clean());
        c.mode(1);
        Assert.True(c.get_color_state(1));
    }

    [Fact]
    public void The_colour_set_follows_the_mode_and_the_layout()
    {
        var page = c.user.page;
        Assert.Same(page.tube, c.get_tube());
        c.mode(5);
        Assert.Same(page.tube_col, c.get_tube());
        c.small(true);
        Assert.Same(page.tube_col_small, c.get_tube());
        c.mode(4);
        Assert.Same(page.tube, c.get_tube());
    }

    [Fact]
    public void A_stored_colour_loses_its_alpha()
    {
        c.mode(3);
        c.set_color(4, new Color32(10, 20, 30, 128), 0);
        c.set_custom_color(2, new Color32(40, 50, 60, 7));
        c.save();
        game.Restart();
        var back = game.Load();
        Assert.Equal(new Color32(10, 20, 30, 255), back.get_color(4));
        Assert.Equal(new Color32(40, 50, 60, 255), back.get_custom_color(2));
    }

    [Fact]
    public void update_scores_settles_a_quick_accurate_colourful_attempt_at_106()
    {
        gl.time = 100;
        c.clear_scores(false);
        var attempt = c.user.page.scores!;
        attempt.scores = 40;
        attempt.errors = 1;
        attempt.colors_changes = 3;
        gl.time = 160;

        c.update_scores();

        Assert.Equal(106, attempt.scores);
        Assert.Equal(7, attempt.stars);
        Assert.Equal(106, attempt.scores_max);
        Assert.Equal(7, attempt.stars_max);
        Assert.Equal(106, c.get_total_scores());
        Assert.Equal(106, c.get_scores(1));
        Assert.True(c.get_star(1) && c.get_star(2) && c.get_star(3));
        Assert.Same(a_pages.star123, c.get_stars_uv(1));
    }

    [Theory]
    [InlineData(5, 2, 7)]
    [InlineData(5, 1, 5)]
    [InlineData(2, 3, 6)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 3, 3)]
    [InlineData(3, 7, 7)]
    public void The_best_stars_gather_every_star_ever_earned(int best, int result, int expected)
    {
        var s = new Config.Scores(c) { stars_max = best, scores_max = 1000 };
        // A resumed attempt with no bonus reaches exactly the wanted result through the rules.
        s.clear_scores(true);
        s.stars = 0;
        s.errors = result is 2 or 4 or 6 or 7 ? 0 : 5;
        s.colors_changes = result is 3 or 5 or 6 or 7 ? 2 : 0;
        if (result is 1 or 4 or 5 or 7)
        {
            gl.time = 10;
            s.time = 9;
        }
        s.update_scores();
        Assert.Equal(result, s.stars);
        Assert.Equal(expected, s.stars_max);
    }

    [Fact]
    public void A_resumed_attempt_earns_at_most_the_colour_star()
    {
        c.set_color(1, White, 1);
        c.set_page(1);
        var attempt = c.user.page.scores!;
        Assert.Equal(0, attempt.time);
        attempt.colors_changes = 2;
        gl.time = 1000;
        c.update_scores();
        Assert.Equal(3, attempt.stars);
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(5, false, 2)]
    [InlineData(6, false, 1)]
    [InlineData(1, true, 0)]
    public void add_scores_gains_more_with_arithmetic_labels_and_never_goes_below_0(int labels, bool error, int expected)
    {
        c.numbers_mode(labels);
        c.add_scores(error);
        Assert.Equal(expected, c.get_scores(0));
    }

    [Fact]
    public void Editing_a_colour_counts_as_a_colour_change_of_the_current_attempt()
    {
        c.set_custom_color(1, Red);
        c.set_custom_color(1, White);
        Assert.Equal(2, c.user.page.scores!.colors_changes);
        c.set_const_color(2, 1, 2, 3);
        Assert.Equal(2, c.user.page.scores!.colors_changes);
    }
}
