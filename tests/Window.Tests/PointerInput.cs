using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Window.Tests;

/// <summary>The window's input with the test's pointer in place of the mouse.</summary>
public sealed class PointerInput(IInputSource devices) : IInputSource
{
    public Vector2 Position { get; set; }
    public bool Held { get; set; }

    public void Poll(InputState state, DeviceFacts device)
    {
        devices.Poll(state, device);
        state.PointerPosition = Position;
        state.SetPointerButton(Held);
        state.TouchCount = 0;
    }
}
