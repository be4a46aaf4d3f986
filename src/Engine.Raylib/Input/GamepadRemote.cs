namespace Paintpots.Engine.Raylib;

/// <summary>How a gamepad's buttons stand in for the TV remote: d-pad, A, Y, triggers and Start.</summary>
public static class GamepadRemote
{
    public const int MaxGamepads = 4;
    /// <summary>How far a trigger must be pulled (raylib reports −1 released to 1 fully pulled) to count as pressed.</summary>
    public const float TriggerPressed = 0.5f;

    private static readonly (Rl.GamepadButton Pad, RemoteButton Button)[] buttons =
    [
        (Rl.GamepadButton.LeftFaceUp, RemoteButton.DpadUp),
        (Rl.GamepadButton.LeftFaceDown, RemoteButton.DpadDown),
        (Rl.GamepadButton.LeftFaceLeft, RemoteButton.DpadLeft),
        (Rl.GamepadButton.LeftFaceRight, RemoteButton.DpadRight),
        (Rl.GamepadButton.RightFaceDown, RemoteButton.Action1),
        (Rl.GamepadButton.RightFaceUp, RemoteButton.Action4),
        (Rl.GamepadButton.LeftTrigger2, RemoteButton.LeftTrigger),
        (Rl.GamepadButton.RightTrigger2, RemoteButton.RightTrigger),
        (Rl.GamepadButton.MiddleRight, RemoteButton.Command),
    ];

    public static ReadOnlySpan<(Rl.GamepadButton Pad, RemoteButton Button)> Buttons => buttons;
}
