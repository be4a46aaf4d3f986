using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class cf
{
    /// <summary>The remote cursor's position in screen pixels from the bottom left, while a controller is in use.</summary>
    public float posx, posy;

    /// <summary>The pointer's x in screen pixels: the remote cursor's with a controller, else the system pointer's.</summary>
    public float mouse_x() => gl.input == gl.Input.Controller ? posx : Input.mousePosition.X;

    /// <summary>The pointer's y in screen pixels from the bottom: the remote cursor's with a controller, else the system pointer's.</summary>
    public float mouse_y() => gl.input == gl.Input.Controller ? posy : Input.mousePosition.Y;
}
