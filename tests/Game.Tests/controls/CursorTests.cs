/*
 * Checks the brush that serves as cursor: how it is built and placed, how mouse, touch and remote
 * take over from one another, and how the remote moves it and presses through it. Tests set the
 * input, run frames, and then read the brush's transform, the cursor position in the run's cache,
 * InputMethod and the log. Some set InputMethod directly to skip the switch, which would centre
 * the cursor and write a log line.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

public sealed class CursorTests
{
    [Fact]
    public void The_brush_is_built_hidden_leaning_back_at_its_depth_and_hides_the_system_pointer()
    {
        using var game = new GameHarness();
        // Set before the start, so that the first frame already runs with a finger down.
        game.Host.ChangeInput(s => s.TouchCount = 1); // Touch mode keeps the brush out of sight
        game.Started().Host.Step();
        var cursor = game.World.Find("cursor")!;

        Assert.Equal(["k1", "k2", "color"], cursor.Children.Select(c => c.Name));
        Assert.Equal(Vector3.Zero, cursor.LocalScale);
        Assert.Equal(-83f, cursor.Position.Z, 3);
        Assert.Equal(new Vector3(35, 0, 0), cursor.LocalEulerAngles);
        Assert.Equal(new Vector3(0.92f, 1, 0.92f), cursor.FindChild("color")!.LocalScale);
        Assert.False(game.Host.Platform.SystemPointerVisible);
    }

    [Fact]
    public void In_mouse_mode_the_brush_tip_covers_the_pointer()
    {
        using var game = CursorGame.Start();
        var cache = game.Run.Cache;
        // The pointer is three quarters across and one quarter up, so the brush belongs half of
        // the half-width right of the centre and half of the half-height below it.
        game.Host.MovePointer(new Vector2(960, 180));
        game.Host.Step();

        var at = game.Brush().Position;
        Assert.Equal(Toolkit.HalfViewWidth(game.World, 17) * 0.5f, at.X, 3);
        Assert.Equal(-Toolkit.HalfViewHeight(game.World, 17) * 0.5f, at.Y, 3);
        Assert.Equal(Vector3.One, game.Brush().LocalScale);
        Assert.Equal((960f, 180f), (cache.PointerX(), cache.PointerY()));
    }

    [Fact]
    public void A_held_remote_button_switches_to_the_controller_centred_and_logs_it_once()
    {
        using var game = CursorGame.Start();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        using var log = new LogLines();
        // A place far from the centre shows that the switch itself centres the cursor.
        cache.CursorX = 5;
        cache.CursorY = 7;
        game.HoldRemote(RemoteButton.DpadUp, true);
        // Held past a short press, the pad steers (a short press only jumps, and here there is nothing to jump to).
        game.Host.Step(3 + (int)(BrushJumps.SteerAfter * 60));

        Assert.Equal(RunState.Input.Controller, state.InputMethod);
        // The button stays down for many frames, but the change of mode is logged once.
        Assert.Equal(["Controller"], log.Lines);
        Assert.Equal(640f, cache.CursorX, 3);
        Assert.True(cache.CursorY > 360f, "the held pad moves the cursor up from the centre");
        Assert.Equal((cache.CursorX, cache.CursorY), (cache.PointerX(), cache.PointerY()));
    }

    [Fact]
    public void A_touch_takes_over_from_the_controller_and_a_click_while_touching_does_not_switch_to_mouse()
    {
        using var game = CursorGame.Start();
        var state = game.Run.State;
        using var log = new LogLines();
        // Set directly and so not logged, which is why the log below begins with Touch.
        state.InputMethod = RunState.Input.Controller;
        game.Touch(1);
        game.Host.Step();
        Assert.Equal(RunState.Input.Touch, state.InputMethod);
        Assert.Equal(Vector3.Zero, game.Brush().LocalScale);

        // The finger is still reported here, so the click counts as part of the touch; once it is
        // lifted, the same tap means the mouse.
        game.Host.Tap(new Vector2(100, 100));
        Assert.Equal(RunState.Input.Touch, state.InputMethod);

        game.Touch(0);
        game.Host.Tap(new Vector2(100, 100));
        Assert.Equal(RunState.Input.Mouse, state.InputMethod);
        Assert.Equal(["Touch", "Mouse"], log.Lines);
        Assert.Equal(Vector3.One, game.Brush().LocalScale);
    }

    [Fact]
    public void A_touch_lifted_within_one_frame_switches_to_touch_and_still_taps_the_pot()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.WaitForPots();
        var pot = game.World.Find("colors")!.FindChild("color2")!.GetComponentInChildren<ColorPot>()!;
        var at = game.Host.ScreenPointOf(pot.GameObject);
        Assert.Equal(RunState.Input.Mouse, state.InputMethod);

        // Finger and button go down and up before a frame runs, so the frame finds neither held.
        // Mode and tap must come from the changes noted in between, not from the state at the end.
        game.Host.ChangeInput(s =>
        {
            s.PointerPosition = at;
            s.TouchCount = 1;
            s.SetPointerButton(true);
            s.SetPointerButton(false);
            s.TouchCount = 0;
        });
        game.Host.Step();

        Assert.Equal(RunState.Input.Touch, state.InputMethod);
        Assert.Equal(2, state.SelectedPot);
        Assert.Equal(Vector3.Zero, game.Brush().LocalScale);
    }

    [Fact]
    public void The_action_button_presses_what_the_remote_cursor_points_at_and_dips_the_brush()
    {
        using var game = CursorGame.Start();
        var target = PressRecorder.Place(game.World, "target");
        using var log = new LogLines();

        game.HoldRemote(RemoteButton.Action1, true);
        game.Host.Step();
        // One frame is enough for the press, and the button is still held, so the release has yet
        // to come.
        Assert.Equal(1, target.Downs);
        Assert.True(game.Run.Dip.IsDipping);
        // The press comes after the brush has moved this frame; the dip shows from the next.
        game.Host.Step();
        Assert.NotEqual(35f, game.Brush().LocalEulerAngles.X);

        game.HoldRemote(RemoteButton.Action1, false);
        game.Host.Step(30);
        Assert.Equal((1, 1), (target.Downs, target.Ups));
        // The button is held for 2 frames and released for 30, so 32 frames run; the bound allows
        // for one without a hover.
        Assert.True(target.Overs >= 31, "the cursor hovers its target every frame");
        Assert.Equal(["Controller", "click", "click up"], log.Lines);
        Assert.False(game.Run.Dip.IsDipping);
        // The brush eases back to its lean of 35 and its depth of -83, so a small distance from
        // them is accepted.
        Assert.InRange(game.Brush().LocalEulerAngles.X, 34.5f, 35.5f);
        Assert.InRange(game.Brush().Position.Z, -83.1f, -82.9f);
    }

    [Theory]
    [InlineData(RemoteButton.LeftTrigger)]
    [InlineData(RemoteButton.RightTrigger)]
    public void The_triggers_press_like_the_action_button(RemoteButton trigger)
    {
        using var game = CursorGame.Start();
        var target = PressRecorder.Place(game.World, "target");
        game.Host.PressRemote(trigger);
        Assert.Equal((1, 1), (target.Downs, target.Ups));
    }

    /// <summary>
    /// The dip answers the button, not the hit, so it needs no target under the cursor.
    /// </summary>
    [Fact]
    public void A_press_that_hits_nothing_still_dips_the_brush()
    {
        using var game = CursorGame.Start();
        game.HoldRemote(RemoteButton.Action1, true);
        game.Host.Step();
        Assert.True(game.Run.Dip.IsDipping);
    }

    [Fact]
    public void A_full_stick_moves_the_cursor_by_its_rate_per_frame_and_stops_at_the_edge()
    {
        using var game = CursorGame.Start(1920, 1080);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        state.InputMethod = RunState.Input.Controller;
        cache.CursorX = 960;
        game.Host.ChangeInput(s => { s.Remote.HasActiveDevice = true; s.Remote.LeftStick = new Vector2(1, 0); });
        game.Host.Step();
        // A frame at full stick moves 1080 × 0.0108 = 11.66 pixels, from 960 to 971.7. The rate
        // goes by the height of the screen, even for a sideways move.
        Assert.Equal(960 + 1080 * 0.0108f, cache.CursorX, 1);

        // A hundred more frames would cover 1166 pixels where only 948 are left, so the cursor
        // must stop exactly at the width.
        game.Host.Step(100);
        Assert.Equal(1920f, cache.CursorX);
    }

    [Theory]
    [InlineData(RemoteButton.Action4, false, 1)]
    [InlineData(RemoteButton.Action4, true, 0)]
    [InlineData(RemoteButton.Command, false, 1)]
    [InlineData(RemoteButton.Command, true, 0)]
    public void The_shortcut_buttons_ask_for_their_dialog_only_while_no_dialog_is_open(RemoteButton shortcut, bool dialogOpen, int clicks)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        state.InputMethod = RunState.Input.Controller;
        // Aim where nothing catches the cursor's ray, so that only the shortcut can click.
        cache.CursorX = 640;
        cache.CursorY = 2;
        // The flag alone stands for an open dialog: none is built, so in these rows the search
        // below must find nothing.
        state.BackKeyHeld = dialogOpen;
        game.Host.Sounds.Clear();
        game.Host.PressRemote(shortcut);
        Assert.Equal(clicks, game.Host.Sounds.Played.Count(p => p.Clip == "button"));
        // The command button asks for the settings, which only the parental gate leads to.
        string dialog = shortcut == RemoteButton.Action4 ? nameof(PagesMenu) : "KidsProtect2";
        Assert.Equal(!dialogOpen, game.World.Find(dialog) != null);
        // Neither shortcut may reach the settings directly, past the gate.
        Assert.Null(game.World.Find(nameof(Settings)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_full_stick_moves_the_cursor_at_the_same_speed_per_second_at_any_frame_rate(int framesPerSecond)
    {
        using var game = CursorGame.Start(1920, 1080);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        state.InputMethod = RunState.Input.Controller;
        // Starting at 100, the cursor ends near 450, well clear of the edge that would cut the
        // distance short.
        cache.CursorX = 100;
        game.Host.ChangeInput(s => { s.Remote.HasActiveDevice = true; s.Remote.LeftStick = new Vector2(1, 0); });
        float start = cache.CursorX;
        // Half a second of frames: 0.0108 screen heights a frame at 60 frames, so 30 × 0.0108 × 1080 pixels.
        for (int i = 0; i < framesPerSecond / 2; i++)
        {
            // Advances the clock by hand, since the length of a frame is what varies. The distance
            // comes out the same: 15 frames of 23.33 pixels, 30 of 11.66 or 72 of 4.86 all make
            // 349.9.
            game.Host.Clock.Advance(1f / framesPerSecond);
            game.Host.RunFrame();
        }
        Assert.Equal(30 * 0.0108f * 1080, cache.CursorX - start, 0);
    }

    [Fact]
    public void The_brush_and_the_palette_button_ease_into_the_picked_colour()
    {
        using var game = CursorGame.Start();
        var state = game.Run.State;
        var palitra = game.World.Find("palitra-button")!;
        var cursor = game.Brush().GetComponent<BrushCursor>()!;
        state.BrushColour = new Color32(255, 0, 0, 255);
        state.BrushClean = false;

        game.Host.Step(6);
        // Pure red has no green, so green still between 0.2 and 0.6 after a tenth of a second
        // shows a colour on its way and not a jump.
        Assert.InRange(cursor.Colour.G, 0.2f, 0.6f);
        game.Host.Step(60);
        Assert.True(cursor.Colour.R > 0.97f && cursor.Colour.G < 0.03f, cursor.Colour.ToString());
        // Compared without tolerance: the palette button must show the very colour the brush has
        // reached, not ease at a pace of its own.
        Assert.Equal(cursor.Colour, Toolkit.MeshColour(palitra));
        // The coloured part is 0.92 wide on a newly built brush and reaches full width once it
        // carries a colour.
        Assert.Equal(1f, game.Brush().FindChild("color")!.LocalScale.X);
    }

    [Fact]
    public void The_brush_is_left_out_of_screenshots()
    {
        using var game = CursorGame.Start();
        var state = game.Run.State;
        state.ScreenshotRequested = true;
        // One frame must be enough, and the game is in mouse mode, where the brush would otherwise
        // show at full size.
        game.Host.Step();
        Assert.Equal(Vector3.Zero, game.Brush().LocalScale);
    }

    [Fact]
    public void The_cursor_hider_hides_the_system_pointer_over_its_collider_only()
    {
        using var game = new GameHarness().Started();
        var target = PressRecorder.Place(game.World, "target");
        target.AddComponent<CursorHider>();
        using var log = new LogLines();

        // This is the centre of the screen, where the target lies; the later move to the corner
        // leaves its collider.
        game.Host.MovePointer(new Vector2(640, 360));
        game.Host.Step();
        Assert.False(game.Host.Platform.SystemPointerVisible);
        game.Host.MovePointer(new Vector2(10, 10));
        game.Host.Step();
        Assert.True(game.Host.Platform.SystemPointerVisible);
        Assert.Equal(["hide", "show"], log.Lines);
    }
}
