using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// The one way a script or a test injects input where the real input enters. Before each frame's
/// poll the script's driver runs; then the devices are read (the backend's, or none in the headless
/// host), the queued device changes are applied to what they report, one change a frame, the
/// script's pointer replaces the devices' once the script has taken it, and the script's held
/// remote buttons and back press are added to what the devices report.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private static readonly RemoteButton[] buttons = Enum.GetValues<RemoteButton>();

    private readonly IInputSource? devices;
    private readonly Action<ScriptedInputSource>? beforeFrame;
    private readonly InputState polled = new();
    private readonly Queue<Action<InputState>> deviceChanges = new();
    private readonly bool[] held = new bool[buttons.Length];
    private bool ownsPointer;
    private Vector2 pointer;
    private bool pointerHeld;
    private bool back;
    private bool remoteUsed;
    private Vector2 tapPoint;
    private int tapFrames;

    /// <param name="devices">The backend's own input, or null for none.</param>
    /// <param name="beforeFrame">Runs before each frame's input is read; it moves the script on. Null for a driver that only calls <see cref="Tap"/>.</param>
    public ScriptedInputSource(IInputSource? devices, Action<ScriptedInputSource>? beforeFrame = null)
    {
        this.devices = devices;
        this.beforeFrame = beforeFrame;
    }

    /// <summary>Where the script's pointer is, in screen pixels from the bottom left.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>Puts the script's pointer at the point, holding its button or not; from now on the script owns the pointer.</summary>
    public void SetPointer(Vector2 screen, bool buttonHeld)
    {
        ownsPointer = true;
        pointer = screen;
        pointerHeld = buttonHeld;
    }

    /// <summary>Presses at the point in the coming frame, lets go there in the next, and gives the pointer back in the third.</summary>
    public void Tap(Vector2 screen)
    {
        tapPoint = screen;
        tapFrames = 3;
    }

    /// <summary>Gives the pointer back to the mouse.</summary>
    public void ReleasePointer() => ownsPointer = false;

    /// <summary>Holds or releases a remote button until told otherwise.</summary>
    public void SetRemote(RemoteButton button, bool isHeld)
    {
        held[(int)button] = isHeld;
        if (isHeld) remoteUsed = true;
    }

    /// <summary>Releases every remote button the script holds.</summary>
    public void ReleaseRemote() => Array.Clear(held);

    /// <summary>Presses back in the coming frame.</summary>
    public void PressBack() => back = true;

    /// <summary>
    /// Queues a change of what the devices report, for the frame after the changes already queued.
    /// What it sets stays set in later frames, as a device's held button or resting finger does;
    /// a press and release in one change count as a press, as a quick real one does.
    /// </summary>
    public void QueueDeviceChange(Action<InputState> change) => deviceChanges.Enqueue(change);

    public void Poll(InputState state, DeviceFacts device)
    {
        beforeFrame?.Invoke(this);
        if (tapFrames > 0)
        {
            if (--tapFrames == 0) ReleasePointer();
            else SetPointer(tapPoint, buttonHeld: tapFrames == 2);
        }

        polled.BeginFrame();
        devices?.Poll(polled, device);
        if (deviceChanges.Count > 0) deviceChanges.Dequeue()(polled);

        state.PointerPosition = ownsPointer ? pointer : polled.PointerPosition;
        // A press the devices report inside one frame passes on as a down and an up.
        if (!ownsPointer && polled.PointerWentDown) state.SetPointerButton(true);
        state.SetPointerButton(ownsPointer ? pointerHeld : polled.PointerHeld);
        // The script's pointer is a mouse, never a finger.
        state.TouchCount = ownsPointer ? 0 : polled.TouchCount;
        state.TouchWentDown |= !ownsPointer && polled.TouchWentDown;
        state.Touches.Clear();
        if (!ownsPointer) state.Touches.AddRange(polled.Touches);
        state.WheelDelta = polled.WheelDelta;
        state.SecondaryHeld = polled.SecondaryHeld;
        state.BackWentDown |= polled.BackWentDown || back;
        back = false;

        var remote = state.Remote;
        foreach (var b in buttons)
        {
            if (polled.Remote.WentDown(b)) remote.Set(b, true);
            remote.Set(b, polled.Remote.IsHeld(b) || held[(int)b]);
        }
        remote.LeftStick = polled.Remote.LeftStick;
        remote.RightStick = polled.Remote.RightStick;
        remote.HasActiveDevice = polled.Remote.HasActiveDevice || remoteUsed;
    }
}
