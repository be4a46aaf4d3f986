using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Reads the mouse, keyboard and gamepads each frame. The pointer is converted once, here, to
/// screen pixels from the bottom-left corner. With <c>touch</c> the pointer acts as one finger:
/// one touch while the button is held. The remote's buttons are held while a mapped key or any
/// gamepad's mapped button is. Every press counts, however short: keys come from raylib's queue of
/// presses, the left button from the X server's own events where there are some
/// (<see cref="X11RawButtons"/>), and each button's changes reach the frames through a
/// <see cref="PressLatch"/>, so a press and release between two frames still give a down and an up.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private const int RemoteButtonCount = (int)RemoteButton.Command + 1;

    private readonly bool touch;
    private readonly WindowEvents events;
    private readonly X11RawButtons? rawButtons;
    private readonly PressLatch pointer = new();
    private readonly PressLatch back = new();
    private readonly PressLatch[] remote = Enumerable.Range(0, RemoteButtonCount).Select(_ => new PressLatch()).ToArray();
    private readonly HashSet<Rl.KeyboardKey> keysPressed = [];
    private readonly List<bool> rawChanges = [];
    private bool mousePressed;
    private float wheel;
    private bool keyboardUsed;

    /// <param name="window">The window whose events are read: raylib's, and the X server's own where there is one.</param>
    public RaylibInputSource(bool touch, DesktopWindow window)
    {
        this.touch = touch;
        events = window.Events;
        rawButtons = X11RawButtons.TryOpen(window.X11);
    }

    public void Poll(InputState state, DeviceFacts device)
    {
        // What the frame's end read (raylib reads the devices when a frame is shown), then the
        // devices now, so that the frame starts from the latest position and presses.
        TakePresses();
        rawChanges.Clear();
        rawButtons?.Drain(rawChanges.Add);
        events.Poll();
        TakePresses();
        // The server's events were read before raylib's, so the pointer is where they happened, or later.
        foreach (bool down in rawChanges)
        {
            if (!down) pointer.Release();
            else if (RL.IsCursorOnScreen()) pointer.Press();
        }

        var mouse = RL.GetMousePosition();
        state.PointerPosition = new Vector2(mouse.X, device.ScreenHeight - mouse.Y);
        if (rawButtons == null) pointer.Observe(mousePressed, RL.IsMouseButtonDown(Rl.MouseButton.Left));
        pointer.Deliver(state.SetPointerButton);
        state.TouchCount = touch && state.PointerHeld ? 1 : 0;
        // A finger that touched and left between two frames is a touch all the same.
        state.TouchWentDown |= touch && state.PointerWentDown;
        state.Touches.Clear();
        if (state.TouchCount > 0) state.Touches.Add(state.PointerPosition);
        state.WheelDelta = wheel;
        state.SecondaryHeld = RL.IsMouseButtonDown(Rl.MouseButton.Right);

        back.Observe(keysPressed.Contains(KeyboardRemote.Back), RL.IsKeyDown(KeyboardRemote.Back));
        back.Deliver(down => state.BackWentDown |= down);
        PollRemote(state.Remote);
        keysPressed.Clear();
        mousePressed = false;
        wheel = 0;
    }

    // raylib keeps the keys pressed since its last read in a queue and the button's press as a
    // flag, both cleared at its next read: they are taken before each.
    private void TakePresses()
    {
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed()) keysPressed.Add((Rl.KeyboardKey)key);
        mousePressed |= RL.IsMouseButtonPressed(Rl.MouseButton.Left);
        wheel += RL.GetMouseWheelMove();
    }

    private void PollRemote(RemoteState state)
    {
        Span<bool> pressed = stackalloc bool[RemoteButtonCount];
        Span<bool> held = stackalloc bool[RemoteButtonCount];
        foreach (var (key, b) in KeyboardRemote.Keys)
        {
            bool down = RL.IsKeyDown(key), hit = keysPressed.Contains(key);
            if (!down && !hit) continue;
            held[(int)b] |= down;
            pressed[(int)b] |= hit;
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

        for (int i = 0; i < RemoteButtonCount; i++)
        {
            var b = (RemoteButton)i;
            remote[i].Observe(pressed[i], held[i]);
            remote[i].Deliver(down => state.Set(b, down));
        }
        state.LeftStick = Clamp(left);
        state.RightStick = Clamp(right);
        state.HasActiveDevice = anyPad || keyboardUsed;
    }

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    public void Dispose() => rawButtons?.Dispose();
}
