/*
 * Checks how scripted input is laid over the input of real devices. The source under test wraps
 * another source, and each Poll brings both into one InputState, so the tests call BeginFrame and
 * then Poll for each frame and note what the state shows. A scripted pointer takes the place of
 * the device's pointer until it is released, while scripted keys are added to the device's keys.
 * Input comes either from a callback run at each poll or from a direct call such as Tap.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Input;

public sealed class ScriptedInputSourceTests
{
    /// <summary>Stands for a backend: the mouse at a fixed point, its button up, the Tab key held.</summary>
    private sealed class Devices : IInputSource
    {
        /// <summary>
        /// Writes the same values at each poll, so any other pointer position in a test must come
        /// from the script.
        /// </summary>
        public void Poll(InputState state, DeviceFacts device)
        {
            state.PointerPosition = new Vector2(5, 5);
            state.SetPointerButton(false);
            state.Remote.Set(RemoteButton.Action4, true);
        }
    }

    private static readonly DeviceFacts device = new() { ScreenWidth = 100, ScreenHeight = 100 };

    [Fact]
    public void The_scripts_pointer_replaces_the_mouse_once_taken_and_its_press_and_release_are_edges()
    {
        var frames = new Queue<Action<ScriptedInputSource>>();
        // The first frame leaves the script's pointer untaken, which lets the mouse position
        // through.
        frames.Enqueue(_ => { });
        frames.Enqueue(s => s.SetPointer(new Vector2(40, 60), true));
        frames.Enqueue(s => s.SetPointer(new Vector2(40, 60), false));
        // The button already went up in the frame before, so handing the pointer back moves it to
        // (5, 5) without another edge.
        frames.Enqueue(s => s.ReleasePointer());
        // Takes one action per poll. The queue must hold as many actions as the test polls,
        // because Dequeue throws when it is empty.
        var source = new ScriptedInputSource(new Devices(), s => frames.Dequeue()(s));
        var state = new InputState();

        var seen = new List<(Vector2 Position, bool Down, bool Up)>();
        for (int i = 0; i < 4; i++)
        {
            state.BeginFrame();
            source.Poll(state, device);
            seen.Add((state.PointerPosition, state.PointerWentDown, state.PointerWentUp));
        }

        Assert.Equal(
        [
            (new Vector2(5, 5), false, false),
            (new Vector2(40, 60), true, false),
            (new Vector2(40, 60), false, true),
            (new Vector2(5, 5), false, false),
        ], seen);
    }

    [Fact]
    public void A_tap_presses_in_one_frame_lets_go_in_the_next_and_then_hands_the_pointer_back()
    {
        var source = new ScriptedInputSource(new Devices());
        var state = new InputState();
        // Asked for before the first poll, which already shows the press. Polls one and two carry
        // the tap, and the last two show that nothing of it lingers.
        source.Tap(new Vector2(40, 60));

        var seen = new List<(Vector2 Position, bool Down, bool Up, int Touches)>();
        for (int i = 0; i < 4; i++)
        {
            state.BeginFrame();
            source.Poll(state, device);
            // The touch count is noted as well, to show that a tap comes as a pointer press and
            // adds no touch.
            seen.Add((state.PointerPosition, state.PointerWentDown, state.PointerWentUp, state.TouchCount));
        }

        Assert.Equal(
        [
            (new Vector2(40, 60), true, false, 0),
            (new Vector2(40, 60), false, true, 0),
            (new Vector2(5, 5), false, false, 0),
            (new Vector2(5, 5), false, false, 0),
        ], seen);
    }

    [Fact]
    public void The_scripts_keys_add_to_the_devices_and_back_lasts_one_frame()
    {
        var frames = new Queue<Action<ScriptedInputSource>>();
        frames.Enqueue(s => { s.SetRemote(RemoteButton.DpadLeft, true); s.PressBack(); });
        // The script does nothing in this frame: the remote key stays held until it is released,
        // whereas back has ended by itself.
        frames.Enqueue(_ => { });
        frames.Enqueue(s => s.ReleaseRemote());
        var source = new ScriptedInputSource(new Devices(), s => frames.Dequeue()(s));
        var state = new InputState();

        state.BeginFrame();
        source.Poll(state, device);
        Assert.True(state.Remote.WentDown(RemoteButton.DpadLeft));
        Assert.True(state.Remote.IsHeld(RemoteButton.Action4));
        Assert.True(state.BackWentDown);
        Assert.True(state.Remote.HasActiveDevice);

        state.BeginFrame();
        source.Poll(state, device);
        Assert.True(state.Remote.IsHeld(RemoteButton.DpadLeft));
        Assert.False(state.Remote.WentDown(RemoteButton.DpadLeft));
        Assert.False(state.BackWentDown);

        state.BeginFrame();
        source.Poll(state, device);
        Assert.True(state.Remote.WentUp(RemoteButton.DpadLeft));
        // Releasing the script's keys leaves alone the key that the device holds.
        Assert.True(state.Remote.IsHeld(RemoteButton.Action4));
    }

    /// <summary>Stands for a backend that saw the button and the M key pressed and let go between two frames.</summary>
    private sealed class QuickPresses : IInputSource
    {
        /// <summary>
        /// Both changes happen inside one poll, so the button and the key end up where they began,
        /// and just their edges tell of the press.
        /// </summary>
        public void Poll(InputState state, DeviceFacts device)
        {
            state.SetPointerButton(true);
            state.SetPointerButton(false);
            state.Remote.Set(RemoteButton.Command, true);
            state.Remote.Set(RemoteButton.Command, false);
        }
    }

    [Fact]
    public void A_press_the_devices_saw_inside_one_frame_passes_through_as_a_down_and_an_up()
    {
        // The script adds nothing, so what the state shows comes from the devices. Had the source
        // passed on the final button state alone, the result would be (false, false, false).
        var source = new ScriptedInputSource(new QuickPresses(), _ => { });
        var state = new InputState();
        state.BeginFrame();
        source.Poll(state, device);

        Assert.Equal((true, true, false), (state.PointerWentDown, state.PointerWentUp, state.PointerHeld));
        Assert.Equal((true, true, false),
            (state.Remote.WentDown(RemoteButton.Command), state.Remote.WentUp(RemoteButton.Command), state.Remote.IsHeld(RemoteButton.Command)));
    }
}
