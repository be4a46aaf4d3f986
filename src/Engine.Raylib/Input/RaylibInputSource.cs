using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Reads the mouse, keyboard and gamepads each frame. The pointer is converted once, here, to
/// screen pixels from the bottom-left corner. With <c>touch</c> the pointer acts as one finger:
/// one touch while the button is held. The remote's buttons are held while a mapped key or any
/// gamepad's mapped button is.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int RemoteButtonCount = (int)RemoteButton.Command + 1;

    private readonly bool touch;
    private readonly bool[] held = new bool[RemoteButtonCount];
    private bool keyboardUsed;

    public RaylibInputSource(bool touch) => this.touch = touch;

    public void Poll(InputState state, DeviceFacts device)
    {
        var mouse = RL.GetMousePosition();
        state.PointerPosition = new Vector2(mouse.X, device.ScreenHeight - mouse.Y);
        bool button = RL.IsMouseButtonDown(Rl.MouseButton.Left);
        state.SetPointerButton(button);
        state.TouchCount = touch && button ? 1 : 0;
        if (RL.IsKeyPressed(KeyboardRemote.Back)) state.BackWentDown = true;
        PollRemote(state.Remote);
    }

    private void PollRemote(RemoteState remote)
    {
        Array.Clear(held);
        foreach (var (key, b) in KeyboardRemote.Keys)
        {
            if (!RL.IsKeyDown(key)) continue;
            held[(int)b] = true;
            keyboardUsed = true;
        }

        bool anyPad = false;
        Vector2 left = default, right = default;
        for (int pad = 0; pad < GamepadRemote.MaxGamepads; pad++)
        {
            if (!RL.IsGamepadAvailable(pad)) continue;
            anyPad = true;
            foreach (var (button, b) in GamepadRemote.Buttons)
                if (RL.IsGamepadButtonDown(pad, button)) held[(int)b] = true;
            if (RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftTrigger) > GamepadRemote.TriggerPressed) held[(int)RemoteButton.LeftTrigger] = true;
            if (RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightTrigger) > GamepadRemote.TriggerPressed) held[(int)RemoteButton.RightTrigger] = true;
            // raylib's stick y grows downwards; the remote's grows upwards.
            left += new Vector2(RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftY));
            right += new Vector2(RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightX), -RL.GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightY));
        }

        for (int i = 0; i < RemoteButtonCount; i++) remote.Set((RemoteButton)i, held[i]);
        remote.LeftStick = Clamp(left);
        remote.RightStick = Clamp(right);
        remote.HasActiveDevice = anyPad || keyboardUsed;
    }

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
