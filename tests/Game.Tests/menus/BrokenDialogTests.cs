/*
 * Checks that a dialog whose MenuCreate throws leaves nothing behind. HalfBuiltDialog builds its
 * face and then throws; the test opens it with failures contained, checks the log and the menu,
 * then opens and closes the pages menu to show that dialogs still work.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Paintpots.Game.Tests.controls;

namespace Paintpots.Game.Tests.menus;

public sealed class BrokenDialogTests
{
    /// <summary>A dialog whose build fails halfway, after its face and backdrop are made.</summary>
    public sealed class HalfBuiltDialog : DialogBase
    {
        public override void MenuCreate()
        {
            // Made before the throw, so that there are objects to tear down.
            Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, 10, 8, 0, 0, 1);
            throw new InvalidOperationException("the build went wrong");
        }

        public override void MenuUpdate()
        {
        }

        public override void MenuDestroy()
        {
        }
    }

    [Fact]
    public void A_dialog_whose_build_throws_is_torn_down_and_logged_and_the_next_dialog_shows()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        using var log = new LogLines();
        // As in the window: a fault is logged and the frame goes on.
        game.World.ContainFailures = true;
        Toolkit.OpenDialog<HalfBuiltDialog>(game.World);
        game.Host.Step(2);

        Assert.Contains(log.Lines, line => line.Contains("the build went wrong", StringComparison.Ordinal));
        Assert.Empty(game.Menu().Children);
        Assert.False(game.Run.State.BackKeyHeld);

        var pages = game.OpenPagesMenu();
        game.Host.PressBack();
        game.WaitNoDialog();
        Assert.True(pages.IsDestroyed);
        // Back quits the game when no dialog is there to take it, so this shows that the key
        // reached the pages menu.
        Assert.False(game.Host.IsQuitting);
    }
}
