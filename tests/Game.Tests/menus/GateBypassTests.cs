using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>The ways a child could reach the settings without answering the parental gate.</summary>
public sealed class GateBypassTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_remote_command_button_after_an_arrow_opens_the_gate_not_the_settings(bool pressedWithinOneFrame)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        Press(game, RemoteButton.DpadRight, pressedWithinOneFrame);
        Assert.Equal(RunState.Input.Controller, game.Run.State.InputMethod);
        Press(game, RemoteButton.Command, pressedWithinOneFrame);

        game.WaitShown("KidsProtect2");
        game.Host.Step(60);
        Assert.Null(game.World.Find(nameof(Settings)));
    }

    // A key tapped quickly is pressed and let go between two frames: the frame sees both.
    private static void Press(GameHarness game, RemoteButton button, bool withinOneFrame)
    {
        if (!withinOneFrame)
        {
            game.Host.PressRemote(button);
            return;
        }
        game.Host.ChangeInput(s => { s.Remote.Set(button, true); s.Remote.Set(button, false); });
        game.Host.Step(2);
    }

    [Fact]
    public void A_failed_gate_cannot_be_passed_while_it_fades()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gate = game.OpenGate();
        var kp = gate.GetComponent<ParentalGate>()!;
        int wrong = Enumerable.Range(1, 9).First(d => d != kp.Digit1 && d != kp.Digit2 && d != kp.Digit3);

        game.TapKey(gate, kp.Digit1);
        game.TapKey(gate, wrong);
        game.TapKey(gate, kp.Digit2);
        game.TapKey(gate, kp.Digit3);

        var second = game.WaitShown("KidsProtect2");
        Assert.NotSame(gate, second);
        Assert.Equal(2, second.GetComponent<ParentalGate>()!.Attempt);
        Assert.Null(game.World.Find(nameof(Settings)));
    }

    [Fact]
    public void Keys_tapped_where_they_will_be_while_the_gate_still_grows_in_count_once_it_has_grown()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        // Where the keys show once the gate is open; every gate puts them in the same place.
        var shown = game.OpenGate();
        var keys = Enumerable.Range(1, 9).ToDictionary(k => k, k => game.Host.ScreenPointOf(shown.FindChild("mnum" + k)!));
        game.Host.PressBack();
        game.WaitNoDialog();

        // A slow machine: the gate is built, and the grown-up's taps come while it is still small.
        game.Host.Tap(game.World.Find("settings-button")!);
        game.Host.StepUntil(() => game.World.Find("KidsProtect2")?.GetComponent<DialogAnimator>() is { Emerging: false });
        var gate = game.World.Find("KidsProtect2")!;
        var kp = gate.GetComponent<ParentalGate>()!;
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.Host.Tap(keys[digit]);
        Assert.False(gate.GetComponent<DialogAnimator>()!.Created, "the taps came while the gate grew in");

        game.WaitShown(nameof(Settings));
        Assert.Equal(4, kp.Expected);
    }
}
