/*
 * Drives the Helps dialog through a running game and checks the text table behind it. The first
 * test goes through the gate and the settings, flips two switches by tapping, and follows the
 * flips into the tick, the stored preference and a restarted game. The second needs no game and
 * walks Texts.Helps by language index.
 */
using Paintpots.Game.Tests.Support;
using Help = Paintpots.Game.SharedSettings.Help;

namespace Paintpots.Game.Tests.menus;

public sealed class HelpsDialogTests
{
    [Fact]
    public void Each_help_has_its_switch_behind_the_gate_and_a_flip_is_kept_over_a_restart()
    {
        // Not a using declaration, because Restart disposes this harness and the variable then
        // takes the new one; the finally block disposes whichever is current.
        var game = PlayHarness.StartOnBuiltAssets();
        try
        {
            var shared = game.Run.Cache.Configuration.Shared;
            game.TapButton(game.OpenSettings(), SettingsButton.Type.Helps);
            var helps = game.WaitShown("Helps");
            var switches = helps.Children.Select(c => c.GetComponent<HelpSwitch>()).OfType<HelpSwitch>().ToList();
            Assert.Equal(Enum.GetValues<Help>(), switches.Select(s => s.Kind));
            foreach (var s in switches) Assert.Equal(shared.IsOn(s.Kind), s.Tick!.ActiveSelf);
            Assert.All(switches.Where(s => s.Kind != Help.ShapeMarks), s => Assert.True(shared.IsOn(s.Kind), s.Kind + " is on for a young child"));

            game.Host.Tap(switches.Single(s => s.Kind == Help.LeaveDialog).GameObject);
            game.Host.Tap(switches.Single(s => s.Kind == Help.MagnetTaps).GameObject);
            game.Host.Step();
            Assert.False(switches.Single(s => s.Kind == Help.LeaveDialog).Tick!.ActiveSelf);
            // The fallback of 1 makes a key that was never written fail, and the 0 must be there
            // before Restart saves.
            Assert.Equal(0, game.Prefs.GetInt("help_leave", 1));

            game = game.Restart();
            shared = game.Run.Cache.Configuration.Shared;
            Assert.Equal((false, false, true), (shared.LeaveDialog, shared.MagnetTaps, shared.ArrowJumps));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Every_help_is_named_in_each_of_the_five_languages()
    {
        for (int lang = 0; lang < 5; lang++)
        {
            Assert.NotEqual("", Texts.Helps.Heading[lang]);
            var lines = Texts.Helps.Lines.Select(l => l[lang]).ToList();
            Assert.Equal(Enum.GetValues<Help>().Length, lines.Count);
            Assert.DoesNotContain("", lines);
            // Two helps with the same name in one language would shrink the distinct count.
            Assert.Equal(lines.Count, lines.Distinct().Count());
        }
    }
}
