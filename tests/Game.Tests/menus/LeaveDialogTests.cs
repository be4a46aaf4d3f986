/*
 * Checks the question that the back key raises and the ways out of it. Two tests press back, wait
 * for the Leave dialog to grow in or go away, and read IsQuitting, which a tap on the "leave"
 * child must set and a second back key or a tap beside must not. The theory presses back over the
 * pages menu instead, at different speeds.
 */
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class LeaveDialogTests
{
    [Fact]
    public void The_back_key_asks_with_a_door_and_a_tick_closes_the_question_and_only_the_tick_quits()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.Host.PressBack();
        var leave = game.WaitShown("Leave");
        Assert.False(game.Host.IsQuitting);
        Assert.Empty(MenusGame.Texts(leave));

        game.Host.PressBack();
        game.WaitNoDialog();
        Assert.False(game.Host.IsQuitting);

        game.Host.PressBack();
        leave = game.WaitShown("Leave");
        game.Host.Tap(leave.FindChild("leave")!);
        Assert.True(game.Host.IsQuitting);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    public void Three_quick_back_keys_on_the_pages_menu_do_not_end_the_game(int framesBetween)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.OpenPagesMenu();
        for (int press = 0; press < 3; press++)
        {
            game.Host.PressBack();
            game.Host.Step(framesBetween);
        }
        // The extra frames let dialogs that are still opening or closing settle, so a quit that
        // comes late is caught too.
        game.Host.Step(120);
        Assert.False(game.Host.IsQuitting);
    }

    [Fact]
    public void A_tap_beside_the_question_goes_back_to_colouring()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.Host.PressBack();
        game.WaitShown("Leave");
        game.Host.Tap(DialogGame.Beside);
        game.WaitNoDialog();
        Assert.False(game.Host.IsQuitting);
    }
}
