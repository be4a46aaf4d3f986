/*
 * Sends pointer, remote and held input to a small palette and checks the selection, brush, sound,
 * scale and dialog that follow. Tests that compare scales start from Grown, because a pot still
 * growing in would change scale by itself. Time is counted in stepped frames, and results are read
 * from the run's shared state and from the pot objects.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.controls;

namespace Paintpots.Game.Tests.palette;

public sealed class PotTapTests
{
    [Fact]
    public void A_tap_loads_the_brush_with_the_pots_colour_plays_the_pot_sound_and_blows_bubbles()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        var pot = game.PotBehaviour(2);
        game.Host.Tap(game.Tappable(2));

        Assert.Equal(2, state.SelectedPot);
        Assert.Equal(pot.Colour, state.BrushColour);
        Assert.False(state.BrushClean);
        // Single returns the one match, so the volume is checked on that sound, and a second
        // "banka" would fail here.
        var sound = Assert.Single(game.Host.Sounds.Played, p => p.Clip == "banka");
        Assert.Equal(1f, sound.Volume);
        Assert.Equal((Color)pot.Colour, pot.Bubbles!.StartColorA);
        Assert.Equal((Color)state.BurstBaseColour, pot.Bubbles.StartColorB);
    }

    [Fact]
    public void A_tap_bounces_the_pot_which_settles_back_once_the_pointer_leaves()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        game.Host.Tap(game.Tappable(0));
        // The tap leaves the pointer over the pot, where hovering would keep it swollen. Moving it
        // away lets the scale return to one.
        game.Host.MovePointer(new Vector2(5, 5));
        game.Host.Step(10);
        var scale = game.Pot(0).LocalScale;
        // Hovering scales the axes alike, so unequal X and Y can only come from the bounce.
        Assert.NotEqual(scale.X, scale.Y);

        game.Host.Step(60);
        Assert.Equal(Vector3.One, game.Pot(0).LocalScale);
    }

    [Theory]
    [InlineData(42, true)]
    [InlineData(54, false)]
    public void A_press_held_past_0_8_seconds_opens_the_editor_once_and_a_shorter_one_is_still_pending_at_release(int frames, bool pending)
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        var point = game.ScreenPoint(1);
        // Sets the button down without a release, so it stays held through the frames stepped
        // next.
        game.Host.ChangeInput(s => { s.PointerPosition = point; s.SetPointerButton(true); });
        // At 60 frames a second, 42 frames are 0.7 seconds and 54 are 0.9, one on each side of the
        // 0.8 limit.
        game.Host.Step(frames);
        var pot = game.PotBehaviour(1);
        Assert.Equal(pending, pot.LongPressing);

        game.Host.ChangeInput(s => s.SetPointerButton(false));
        game.Host.Step();
        Assert.False(pot.LongPressing);
        Assert.Equal(1, state.SelectedPot);
        // The short press opens no dialog. The long one opens exactly one, so neither the held
        // frames nor the release may open another.
        Assert.Equal(pending ? 0 : 1, game.World.Find("menu")!.Children.Count(c => c.Name == "ChangeColors"));
    }

    [Fact]
    public void Hovering_swells_the_pot_up_to_its_limit()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        game.Host.MovePointer(game.ScreenPoint(0));
        game.Host.Step(30);
        // Exact equality after 30 frames shows that the growth is cut off at 1.15 and does not
        // hover around it.
        Assert.Equal(new Vector3(1.15f), game.Pot(0).LocalScale);
        Assert.True(game.PotBehaviour(0).IsHovered);
    }

    [Fact]
    public void A_hint_shakes_the_named_pot_once_and_is_cleared()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        // Writing a slot asks for the hint. The pot sets it back to -1 when it takes it, which is
        // why the shake does not repeat.
        state.HintedColour = 1;
        game.Host.Step(6);
        Assert.Equal(-1, state.HintedColour);
        Assert.True(game.Pot(1).LocalScale.X < 1f);
        Assert.Equal(Vector3.One, game.Pot(0).LocalScale);

        game.Host.Step(24);
        Assert.Equal(Vector3.One, game.Pot(1).LocalScale);
        Assert.False(game.PotBehaviour(1).Hint);
    }

    [Fact]
    public void The_selected_pots_label_pulses_and_a_deselected_one_settles()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        state.SelectedPot = 0;
        var label = game.PotBehaviour(0).Label!;
        var sizes = new List<float>();
        // 200 frames take in the high and the low end of the pulse, which swings 0.05 either way
        // around the resting 0.75.
        for (int i = 0; i < 200; i++)
        {
            game.Host.Step();
            sizes.Add(label.LocalScale.X);
        }
        Assert.InRange(sizes.Max(), 0.79f, 0.8f);
        Assert.InRange(sizes.Min(), 0.7f, 0.71f);

        state.SelectedPot = 1;
        game.Host.Step(90);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1), label.LocalScale);
        // Pot 2 was never selected, so its label shows the resting size the deselected one has to
        // return to.
        Assert.Equal(new Vector3(0.75f, 0.75f, 1), game.PotBehaviour(2).Label!.LocalScale);
    }

    [Fact]
    public void The_remote_cursor_picks_a_pot_it_points_at()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        // Any handling of the cursor needs controller mode, and this first press switches to it.
        game.Host.PressRemote(RemoteButton.DpadUp);
        Assert.Equal(RunState.Input.Controller, state.InputMethod);
        var point = game.ScreenPoint(2);
        (cache.CursorX, cache.CursorY) = (point.X, point.Y);

        game.Host.PressRemote(RemoteButton.Action1);
        Assert.Equal(2, state.SelectedPot);
    }

    [Fact]
    public void In_controller_mode_a_mouse_tap_on_a_pot_only_switches_back_to_the_mouse()
    {
        using var game = PaletteGame.Start(colors: 3).Grown();
        var state = game.Run.State;
        // The first pointer tap is spent on changing the input method, so the selection stays at
        // -1. Only the second one reaches the pot.
        state.InputMethod = RunState.Input.Controller;
        game.Host.Tap(game.Tappable(0));
        Assert.Equal(-1, state.SelectedPot);
        Assert.Equal(RunState.Input.Mouse, state.InputMethod);

        game.Host.Tap(game.Tappable(0));
        Assert.Equal(0, state.SelectedPot);
    }

    [Theory]
    [InlineData(RunState.Input.Mouse, true)]
    [InlineData(RunState.Input.Controller, false)]
    public void The_close_control_quits_on_a_tap_from_the_pointer(RunState.Input input, bool quits)
    {
        using var game = PaletteGame.Start(colors: 1);
        var state = game.Run.State;
        var close = PressRecorder.Place(game.World, "close");
        close.GameObject.AddComponent<QuitButton>();
        state.InputMethod = input;
        // The press goes to (640, 360), so the control must lie under that point.
        game.Host.ChangeInput(s => { s.PointerPosition = new Vector2(640, 360); s.SetPointerButton(true); });
        game.Host.Step();
        // The button is still down here, so quitting follows the press and does not wait for the
        // release.
        Assert.Equal(quits, game.Host.IsQuitting);
    }
}
