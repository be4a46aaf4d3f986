using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>
/// The script's keyboard-as-remote: it presses keys, and steers the brush with the arrow keys
/// onto what it is told to press, watching where the brush is as a player watches the screen,
/// then presses Enter.
/// </summary>
internal sealed class RemoteHand
{
    /// <summary>Frames to reach one target before the script gives up on it.</summary>
    private const int SteerLimit = 3000;

    private readonly ScriptedInputSource input;
    /// <summary>The longest step the brush has made in one frame; the brush stops within half of it.</summary>
    private float longestStep = 1f;

    private readonly GameRun run;
    /// <summary>Frames each arrow has been held, by button.</summary>
    private readonly int[] heldFrames = new int[(int)RemoteButton.Command + 1];
    /// <summary>Frames past which a held arrow steers rather than jumps, at the game's 60 a second.</summary>
    private static readonly int SteerFrames = (int)MathF.Ceiling(BrushJumps.SteerAfter * 60f) + 1;

    public RemoteHand(ScriptedInputSource input, GameRun run)
    {
        this.input = input;
        this.run = run;
    }

    /// <summary>Presses a key for one frame and lets it go in the next.</summary>
    public IEnumerable<object?> Press(ScriptKey key)
    {
        var button = ScriptKeys.ButtonOf(key);
        if (button is { } b) input.SetRemote(b, true);
        else input.PressBack();
        yield return null;
        if (button is { } held) input.SetRemote(held, false);
        yield return null;
    }

    /// <summary>Steers the brush onto the object with the arrow keys and presses Enter on it.</summary>
    public IEnumerable<object?> Click(GameObject target, int line, string what)
    {
        // The first key makes the game take the remote, which puts the brush in the middle.
        if (run.State.InputMethod != RunState.Input.Controller)
            foreach (var f in Press(ScriptKey.Down)) yield return f;

        var last = Brush;
        for (int frame = 0; ; frame++)
        {
            if (frame >= SteerLimit) throw new ScriptException(line, $"the brush did not reach {what} in {SteerLimit} frames");
            if (target.IsDestroyed || !target.ActiveInHierarchy) throw new ScriptException(line, $"{what} is gone from the screen");

            var brush = Brush;
            var moved = Vector2.Abs(brush - last);
            longestStep = MathF.Max(longestStep, MathF.Max(moved.X, moved.Y));
            last = brush;
            if (ScreenAim.Hits(brush, target)) break;

            // Aim where the brush can stop: a point with room around it of half a step.
            float near = longestStep * 0.5f + 0.5f;
            var aim = ScreenAim.PointOf(target, near) ?? throw new ScriptException(line, $"{what} does not show on the screen");
            var d = aim - brush;
            bool there = MathF.Abs(d.X) <= near && MathF.Abs(d.Y) <= near;
            // Close but not on it (the aim moved, or there is no room): step along the longer way anyway.
            bool nudgeX = there && MathF.Abs(d.X) >= MathF.Abs(d.Y);
            bool nudgeY = there && !nudgeX;
            Steer(RemoteButton.DpadRight, d.X > near || (nudgeX && d.X > 0));
            Steer(RemoteButton.DpadLeft, d.X < -near || (nudgeX && d.X <= 0));
            Steer(RemoteButton.DpadUp, d.Y > near || (nudgeY && d.Y > 0));
            Steer(RemoteButton.DpadDown, d.Y < -near || (nudgeY && d.Y <= 0));
            yield return null;
        }

        input.ReleaseRemote();
        Array.Clear(heldFrames);
        yield return null;
        foreach (var f in Press(ScriptKey.Enter)) yield return f;
    }

    // This hand steers: with the jumps on, an arrow let go sooner than a held one would jump, so
    // each arrow it presses stays down until it has steered at least a step.
    private void Steer(RemoteButton arrow, bool wanted)
    {
        int i = (int)arrow;
        bool held = heldFrames[i] > 0;
        if (!wanted && held && run.Cache.Configuration.Shared.ArrowJumps && heldFrames[i] <= SteerFrames) wanted = true;
        heldFrames[i] = wanted ? heldFrames[i] + 1 : 0;
        input.SetRemote(arrow, wanted);
    }

    private Vector2 Brush => new(run.Cache.CursorX, run.Cache.CursorY);
}
