using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The remote's or gamepad's side of the brush: the sticks and the direction pad move it, and the
/// action button and the triggers press what it points at, as a finger would.
/// </summary>
internal static class RemoteCursor
{
    /// <summary>
    /// Screen heights a full stick moves the cursor per second: 0.0108 a frame at 60 frames a
    /// second, the same speed at any frame rate.
    /// </summary>
    private const float StickRate = 0.00018f * 60f * 60f;

    private static readonly RemoteButton[] PressButtons = [RemoteButton.Action1, RemoteButton.LeftTrigger, RemoteButton.RightTrigger];

    /// <summary>Moves the cursor, sends the pointer messages to what it points at and serves the shortcuts.</summary>
    public static void Step(GameRun run, RemoteState? device, float dt, BrushJumps jumps)
    {
        var state = run.State;
        var cache = run.Cache;
        bool jumping = SteeringHelps.ArrowJumps(run);
        var pad = device == null ? Vector2.Zero : jumping ? jumps.Step(run, device, dt) : device.Dpad;
        if (device != null && dt > 0) Move(run, device, dt, pad);

        bool pressed = device != null && AnyWent(device, down: true);
        bool released = device != null && AnyWent(device, down: false);
        var camera = run.World.MainCamera;
        if (camera != null && run.World.Physics.Raycast(camera.ScreenPointToRay(new Vector2(cache.CursorX, cache.CursorY)), out var hit))
        {
            var target = hit.GameObject;
            target.SendMessage("OnOver");
            if (pressed)
            {
                Log.Info("click");
                if (jumping) jumps.Pressed(run, target);
                if (!target.IsDestroyed) target.SendMessage("OnDown");
            }
            if (released)
            {
                Log.Info("click up");
                if (!target.IsDestroyed) target.SendMessage("OnUp");
            }
        }
        if (pressed) BrushCursor.StartDip(run);

        if (device == null || state.BackKeyHeld) return;
        // The shortcuts: the pages with the fourth button; the settings with the command button,
        // behind the parental gate as from the bar, since a child holds the remote as often as a parent.
        if (device.WentDown(RemoteButton.Action4))
        {
            Toolkit.PlaySound(run, cache.Instance.ButtonSound, 0.95f);
            Toolkit.OpenDialog(run.World, "PagesMenu");
        }
        if (device.WentDown(RemoteButton.Command))
        {
            Toolkit.PlaySound(run, cache.Instance.ButtonSound, 0.95f);
            Toolkit.OpenSettingsProtected(run);
        }
    }

    // The step is the speed per second times the frame time, so that a slow frame rate does not slow the cursor.
    private static void Move(GameRun run, RemoteState device, float dt, Vector2 pad)
    {
        var cache = run.Cache;
        float h = run.World.Device.Height;
        float rate = h * StickRate * dt;
        var step = device.LeftStick * rate + device.RightStick * (rate * 0.5f) + pad * (rate * 0.5f);
        cache.CursorX = Math.Clamp(cache.CursorX + step.X, 0, run.World.Device.Width);
        cache.CursorY = Math.Clamp(cache.CursorY + step.Y, 0, h);
    }

    private static bool AnyWent(RemoteState device, bool down)
    {
        foreach (var button in PressButtons)
            if (down ? device.WentDown(button) : device.WentUp(button)) return true;
        return false;
    }
}
