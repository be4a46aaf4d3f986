/*
 * Checks that button changes arriving between frames are not lost when frames are slower than
 * fingers. A latch is fed either with press and release events or with states read from a device,
 * then delivers to an InputState frame by frame. The expected tuples show what game code would see
 * in each frame.
 */
namespace Paintpots.Engine.Tests.Input;

public sealed class PressLatchTests
{
    // What each frame is handed, as the pointer of an InputState shows it: down, up, held.
    private readonly InputState state = new();

    /// <summary>
    /// Runs the given number of frames on the shared state, so a later call goes on from the button
    /// state the earlier one left. BeginFrame must come before Deliver, as it starts the frame
    /// whose edges are then recorded.
    /// </summary>
    private List<(bool Down, bool Up, bool Held)> Frames(PressLatch latch, int count)
    {
        var seen = new List<(bool, bool, bool)>();
        for (int i = 0; i < count; i++)
        {
            state.BeginFrame();
            latch.Deliver(state.SetPointerButton);
            seen.Add((state.PointerWentDown, state.PointerWentUp, state.PointerHeld));
        }
        return seen;
    }

    [Fact]
    public void A_press_and_release_between_two_frames_give_the_next_frame_a_down_and_an_up()
    {
        var latch = new PressLatch();
        latch.Press();
        latch.Release();
        Assert.Equal([(true, true, false), (false, false, false)], Frames(latch, 2));
    }

    [Fact]
    public void Two_taps_between_two_frames_reach_two_frames_one_each()
    {
        var latch = new PressLatch();
        latch.Press();
        latch.Release();
        latch.Press();
        latch.Release();
        // Taps are not merged: each takes a frame of its own, and the third frame is quiet.
        Assert.Equal([(true, true, false), (true, true, false), (false, false, false)], Frames(latch, 3));
    }

    [Theory]
    // pressed since the last look, held now, then what the frame gets: down, up, held
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, true, true, false, true)]
    [InlineData(false, false, false, false, false)]
    public void A_device_read_as_states_gives_its_latched_press_and_its_state(bool pressed, bool held, bool down, bool up, bool heldAfter)
    {
        var latch = new PressLatch();
        latch.Observe(pressed, held);
        // A button held without a latched press still gives a down here, because the latch starts
        // with the button up.
        Assert.Equal([(down, up, heldAfter)], Frames(latch, 1));
    }

    [Fact]
    public void A_press_seen_while_held_means_a_release_and_a_new_press_in_between()
    {
        var latch = new PressLatch();
        latch.Observe(false, true);
        Frames(latch, 1);
        latch.Observe(true, true);
        // The button was already held, so the release comes first, alone. The new press waits for
        // the second frame, since a down and an up in one frame would read as a tap.
        Assert.Equal([(false, true, false), (true, false, true), (false, false, true)], Frames(latch, 3));
    }
}
