/*
 * Presses back on the open pages menu, taps the pages button at one of four moments of the closing
 * animation, and checks that the tap opens a new menu instead of choosing a page.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>A dialog on its way out: what a tap during its close animation reaches.</summary>
public sealed class ClosingDialogTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(18)]
    [InlineData(24)]
    public void A_tap_on_the_pages_button_while_the_pages_menu_closes_reaches_the_button_not_a_tile(int framesIntoClose)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.State;
        game.LoadPage(19);
        // Taken before the menu opens; the later tap goes to this same point, whatever is drawn
        // over it by then.
        var pagesButton = game.Host.ScreenPointOf(game.World.Find("pages-button")!);
        var menu = game.OpenPagesMenu();

        game.Host.PressBack();
        game.Host.Step(framesIntoClose);
        Assert.True(menu.GetComponent<DialogAnimator>()!.Closing, "the menu is closing");
        game.Host.Tap(pagesButton);

        Assert.All(menu.Children.Select(c => c.GetComponent<SettingsButton>()).OfType<SettingsButton>(), b => Assert.False(b.Locked));
        Assert.Equal(19, gl.Page);
        Assert.False(gl.PageChangeRequested);
        var reopened = game.WaitShown(nameof(PagesMenu));
        // A different object proves that a menu was opened anew and the closing one was not just
        // found again.
        Assert.NotSame(menu, reopened);
    }
}
