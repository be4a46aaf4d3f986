using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>The ways a child could reach the settings without answering the parental gate.</summary>
[Collection(GameCollection.Name)]
public sealed class GateBypassTests
{
    [Fact]
    public void The_remote_command_button_after_an_arrow_opens_the_gate_not_the_settings()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.Host.PressRemote(RemoteButton.DpadRight);
        Assert.Equal(gl.Input.Controller, gl.input);
        game.Host.PressRemote(RemoteButton.Command);

        game.WaitShown(nameof(KidsProtect2));
        game.Host.Step(60);
        Assert.Null(game.World.Find(nameof(Settings)));
    }

    [Fact]
    public void A_failed_gate_cannot_be_passed_while_it_fades()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gate = game.OpenGate();
        var kp = gate.GetComponent<KidsProtect2>()!;
        int wrong = Enumerable.Range(1, 9).First(d => d != kp.num1 && d != kp.num2 && d != kp.num3);

        game.TapKey(gate, kp.num1);
        game.TapKey(gate, wrong);
        game.TapKey(gate, kp.num2);
        game.TapKey(gate, kp.num3);

        var second = game.WaitShown(nameof(KidsProtect2));
        Assert.NotSame(gate, second);
        Assert.Equal(2, second.GetComponent<KidsProtect2>()!.step);
        Assert.Null(game.World.Find(nameof(Settings)));
    }
}
