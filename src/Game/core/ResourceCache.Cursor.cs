using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class ResourceCache
{
    /// <summary>The remote cursor's position in screen pixels from the bottom left, while a controller is in use.</summary>
    public float CursorX, CursorY;

    /// <summary>The pointer's x in screen pixels: the remote cursor's with a controller, else the system pointer's.</summary>
    public float PointerX() => State.InputMethod == RunState.Input.Controller ? CursorX : Input.MousePosition.X;

    /// <summary>The pointer's y in screen pixels from the bottom: the remote cursor's with a controller, else the system pointer's.</summary>
    public float PointerY() => State.InputMethod == RunState.Input.Controller ? CursorY : Input.MousePosition.Y;
}
