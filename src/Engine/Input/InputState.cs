using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// This frame's input, filled by the backend (or the headless host) before the frame runs.
/// Pointer positions are in screen pixels from the bottom-left corner.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    /// <summary>Fingers on the screen; 0 with a mouse. More than before counts as a touch this frame.</summary>
    public int TouchCount
    {
        get;
        set
        {
            if (value > field) TouchWentDown = true;
            field = value;
        }
    }
    /// <summary>A finger touched the screen this frame, though it may have left again within it.</summary>
    public bool TouchWentDown { get; set; }
    /// <summary>Where each finger is, in screen pixels from the bottom left, where the device tells.</summary>
    public List<Vector2> Touches { get; } = new();
    /// <summary>Notches the mouse wheel turned this frame, away from the player positive.</summary>
    public float WheelDelta { get; set; }
    /// <summary>The secondary (right) mouse button is held.</summary>
    public bool SecondaryHeld { get; set; }
    public bool BackWentDown { get; set; }
    public bool SystemPointerVisible { get; set; } = true;
    public RemoteState Remote { get; } = new();

    /// <summary>Clears the one-frame edges; held states carry over.</summary>
    public void BeginFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        TouchWentDown = false;
        BackWentDown = false;
        WheelDelta = 0;
        Remote.BeginFrame();
    }

    public void SetPointerButton(bool held)
    {
        if (held && !PointerHeld) PointerWentDown = true;
        if (!held && PointerHeld) PointerWentUp = true;
        PointerHeld = held;
    }
}
