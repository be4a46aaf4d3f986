using System.Numerics;

namespace Paintpots.Engine;

/// <summary>The remote or gamepad: sticks, direction pad and buttons, with this frame's presses.</summary>
public sealed class RemoteState
{
    private const int ButtonCount = 9;
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] wentDown = new bool[ButtonCount];
    private readonly bool[] wentUp = new bool[ButtonCount];

    /// <summary>True once any remote input has been seen (a gamepad is connected or its keys used).</summary>
    public bool HasActiveDevice { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    public bool IsHeld(RemoteButton b) => held[(int)b];

    /// <summary>True while any button of the device is held.</summary>
    public bool AnyButtonHeld => Array.IndexOf(held, true) >= 0;

    /// <summary>True when any button of the device went down this frame, though it may be up again already.</summary>
    public bool AnyButtonWentDown => Array.IndexOf(wentDown, true) >= 0;
    public bool WentDown(RemoteButton b) => wentDown[(int)b];
    public bool WentUp(RemoteButton b) => wentUp[(int)b];

    /// <summary>The direction pad as a vector: x right, y up.</summary>
    public Vector2 Dpad => new(
        (IsHeld(RemoteButton.DpadRight) ? 1 : 0) - (IsHeld(RemoteButton.DpadLeft) ? 1 : 0),
        (IsHeld(RemoteButton.DpadUp) ? 1 : 0) - (IsHeld(RemoteButton.DpadDown) ? 1 : 0));

    public void Set(RemoteButton b, bool isHeld)
    {
        int i = (int)b;
        if (isHeld && !held[i]) wentDown[i] = true;
        if (!isHeld && held[i]) wentUp[i] = true;
        held[i] = isHeld;
        if (isHeld) HasActiveDevice = true;
    }

    internal void BeginFrame()
    {
        Array.Clear(wentDown);
        Array.Clear(wentUp);
    }
}
