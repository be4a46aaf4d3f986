/*
 * Checks that the tiles of the play mode and label kind dialogs change the configuration and the
 * page. The two theories go from the pages menu to a dialog, tap a tile, wait for the dialogs and
 * then the page, and read the setting before and after a restart. A region or label taken before
 * the tap is the witness: destroyed means built anew, alive means left alone. The two facts open
 * the play mode dialog directly.
 */
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class ModeChoiceTests
{
    /// <summary>
    /// Mode 1 is left out because a fresh game starts in it, and choosing the active mode reloads
    /// nothing, so the witness region would stay alive.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_play_mode_tile_changes_the_mode_rebuilds_the_page_and_survives_a_restart(int mode)
    {
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            var pages = game.OpenPagesMenu();
            game.TapChild(pages, "r1b6");
            var dialog = game.WaitShown("SettingsMode");
            Assert.Equal(5, dialog.Children.Count(c => c.GetComponent<SettingsButton>() is { Kind: SettingsButton.Type.Top }));
            // Green marks the tile of the active mode, here still 1.
            Assert.Equal(new Engine.Color32(0, 255, 0, 255), (Engine.Color32)Toolkit.MeshColour(dialog.Button(SettingsButton.Type.Top, 1).GameObject));
            var before = game.Regions().First();

            game.TapButton(dialog, SettingsButton.Type.Top, mode);
            game.WaitNoDialog();
            game.WaitForPage();

            Assert.Equal(mode, cache.Configuration.PlayMode());
            Assert.True(before.IsDestroyed, "the page is built anew");
            Assert.NotEmpty(game.Regions());
            game = game.Restart();
            // The earlier cache belongs to the run that Restart disposed, so reading it again
            // would prove nothing about what was stored.
            cache = game.Run.Cache;
            Assert.Equal(mode, cache.Configuration.PlayMode());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_label_kind_tile_changes_the_labels_rebuilds_the_page_and_survives_a_restart(int kind)
    {
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            var pages = game.OpenPagesMenu();
            game.TapChild(pages, "r2b6");
            var dialog = game.WaitShown("SettingsNum");
            Assert.Equal(7, dialog.Children.Count(c => c.GetComponent<SettingsButton>() is { Kind: SettingsButton.Type.Num }));
            var before = game.Labels().First();

            game.TapButton(dialog, SettingsButton.Type.Num, kind);
            game.WaitNoDialog();
            game.WaitForPage();

            Assert.Equal(kind, cache.Configuration.LabelKind());
            Assert.True(before.IsDestroyed, "the labels are made anew");
            Assert.NotEmpty(game.Labels());
            game = game.Restart();
            cache = game.Run.Cache;
            Assert.Equal(kind, cache.Configuration.LabelKind());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Choosing_the_mode_already_active_closes_the_dialog_without_reloading_the_page()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        var dialog = game.OpenShown<PlayModeDialog>();
        var region = game.Regions().First();

        game.TapButton(dialog, SettingsButton.Type.Top, 1);
        game.WaitNoDialog();
        // Gives a reload that starts only after the dialog has gone a few frames to show itself.
        game.Host.Step(5);

        Assert.False(region.IsDestroyed);
        Assert.Equal(1, cache.Configuration.PlayMode());
    }

    [Fact]
    public void Small_kids_are_offered_only_the_three_numbered_modes()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        cache.Configuration.SetYoungChildren(1);
        var dialog = game.OpenShown<PlayModeDialog>();

        // Kind is not filtered, so a settings button of another kind would break the list as well.
        // Sorting makes the check independent of the order of the children.
        var modes = dialog.Children.Select(c => c.GetComponent<SettingsButton>()).OfType<SettingsButton>().Select(b => b.Value).Order();
        Assert.Equal([1, 2, 4], modes);
    }
}
