using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Benchmarks.Frames;

/// <summary>
/// The window's own input with a benchmark finger on top: a tap presses at a point in one frame
/// and lets go in the next, entering where the mouse does, so the game sees a player.
/// </summary>
public sealed class TapInput(IInputSource devices) : IInputSource
{
    private Vector2 point;
    private int pressFrames;

    /// <summary>Taps the screen point (pixels from the bottom left) over the next two frames.</summary>
    public void Tap(Vector2 screen)
    {
        point = screen;
        pressFrames = 2;
    }

    public void Poll(InputState state, DeviceFacts device)
    {
        devices.Poll(state, device);
        if (pressFrames == 0) return;
        state.PointerPosition = point;
        state.SetPointerButton(pressFrames == 2);
        state.TouchCount = 0;
        pressFrames--;
    }
}
