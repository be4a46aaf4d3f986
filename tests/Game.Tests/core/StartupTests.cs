/*
 * Checks how a game boots, rebuilds its scene, quits, pauses and starts afresh. A new GameHarness
 * has not yet built its scene: tests either step the host until the children exist or call
 * Started. State, configuration and edition hang on the harness's Run, which the tests set
 * directly before stepping and reading the outcome.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.core;

public sealed class StartupTests
{
    /// <summary>
    /// Compared as a sequence, so a child added, missing or moved in the build fails both the
    /// first-build and the rebuild tests.
    /// </summary>
    private static readonly string[] FirstBuildOrder =
        ["music", "assets", SceneRoot.InputManagerName, "cursor", "buttons", "colors", "level", "bg-level", "fon", "menu"];

    [Fact]
    public void First_build_leaves_the_children_in_order_and_raises_the_page_and_palette_requests()
    {
        using var game = new GameHarness();
        var state = game.Run.State;
        // The menu is last in the build order, so once it is found the other children should be
        // there too; 120 bounds the wait.
        game.Host.StepUntil(() => game.World.Find("menu") != null, 120);
        Assert.Equal(FirstBuildOrder, game.ChildNames);
        Assert.True(state.PageChangeRequested);
        Assert.True(state.PaletteChangeRequested);
        Assert.Equal(60, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Without_the_application_pack_the_build_logs_it_and_goes_on()
    {
        // Opened before the game, so that it is already listening when the build reports the pack.
        using var log = new controls.LogLines();
        using var game = new GameHarness();
        // The harness must exist first to supply AssetsPath, and the pack must go before Started
        // runs the build that reads it.
        File.Delete(Path.Combine(game.AssetsPath, "app.pack"));
        game.Started();
        Assert.Equal(FirstBuildOrder, game.ChildNames);
        Assert.Contains(log.Lines, l => l.StartsWith("The application pack could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_layout_change_rebuilds_in_the_same_frame_keeping_one_of_each_survivor_and_resetting_the_brush()
    {
        using var game = new GameHarness().Started();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        // Kept as a reference, so that the later check tells a surviving object from a new one of
        // the same name.
        var music = game.World.Find("music");
        // These values differ from the defaults, otherwise a brush that was not reset would pass
        // unnoticed.
        state.SelectedPot = 3;
        state.BrushColour = new Color32(10, 20, 30, 255);
        state.BrushClean = false;

        // Only the stored setting is written; the game has to notice the change by itself during
        // the next step.
        cache.Configuration.ActiveUser.StoredSmallLayout = true;
        // A single step, since the full list of children is compared straight after; a rebuild
        // spread over several frames would fail.
        game.Host.Step();

        Assert.Equal(FirstBuildOrder, game.ChildNames);
        Assert.Same(music, game.World.Find("music"));
        Assert.Equal(-1, state.SelectedPot);
        Assert.Equal(new Color32(255, 255, 255, 255), state.BrushColour);
        Assert.True(state.BrushClean);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Back_key_quits_only_while_no_dialog_holds_it(bool lockBack, bool quits)
    {
        using var game = new GameHarness().Started();
        var state = game.Run.State;
        // With the leave dialog on, an unheld back key would not have to quit directly, so it is
        // switched off for both cases.
        game.Run.Cache.Configuration.Shared.LeaveDialog = false;
        state.BackKeyHeld = lockBack;
        game.Host.PressBack();
        Assert.Equal(quits, game.Host.IsQuitting);
    }

    [Fact]
    public void Losing_focus_stops_game_time_and_regaining_it_restarts()
    {
        using var game = new GameHarness().Started();
        var state = game.Run.State;
        game.Host.Step(10);
        game.Host.SetFocus(false);
        // Read after focus is lost, so the 30 steps that follow must add nothing at all.
        float stopped = state.FrameTime;
        game.Host.Step(30);
        Assert.Equal(stopped, state.FrameTime);

        game.Host.SetFocus(true);
        game.Host.Step(30);
        // Thirty steps are about half a second at 60 a second; asking for more than 0.4 leaves
        // room for a few frames lost on resuming.
        Assert.True(state.FrameTime > stopped + 0.4f, $"time {state.FrameTime} did not move on from {stopped}");
    }

    [Fact]
    public void A_new_boot_starts_from_what_a_fresh_program_has_whatever_the_last_run_left()
    {
        // The block disposes the first game before the next is made, so the two do not overlap.
        using (var last = new GameHarness().Started())
        {
            var run = last.Run;
            run.State.Page = 7;
            run.State.SelectedPot = 3;
            run.Cache.Configuration.Shared.LanguageNumber = 4;
            // Negated rather than set to a constant, so it differs from the edition's value
            // whichever that is.
            run.Cache.Configuration.UsesStateFiles = !run.Edition.UsesStateFiles();
            BrushCursor.StartDip(run);
            run.Dip.Timer = 0.3f;
            run.Cache.NotchedLayout = true;
            run.Cache.CursorX = 11;
        }

        // Not started, so the checks see the initial values before any frame runs, with the first
        // build still requested.
        using var next = new GameHarness();
        var state = next.Run.State;
        var cache = next.Run.Cache;
        var set = next.Run.Edition;
        Assert.Equal(1, next.Run.State.Page);
        Assert.Equal(-1, next.Run.State.SelectedPot);
        Assert.Equal(0, next.Run.Cache.Configuration.Shared.LanguageNumber);
        Assert.Equal(next.Run.Edition.UsesStateFiles(), next.Run.Cache.Configuration.UsesStateFiles);
        Assert.False(next.Run.Dip.IsDipping);
        Assert.Equal(0, next.Run.Dip.Timer);
        Assert.False(next.Run.Cache.NotchedLayout);
        Assert.Equal(0, next.Run.Cache.CursorX);
        Assert.True(next.Root.GetComponent<SceneRoot>()!.RebuildRequested);
    }
}
