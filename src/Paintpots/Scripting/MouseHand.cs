using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>The script's mouse: it glides to what it is told to press, rests on it a moment and clicks.</summary>
internal sealed class MouseHand
{
    private const int GlideFrames = 6;
    private const int RestFrames = 2;

    private readonly ScriptedInputSource input;

    private readonly RunState gl;

    public MouseHand(ScriptedInputSource input, GameRun run)
    {
        this.input = input;
        gl = run.State;
    }

    /// <summary>Moves the pointer onto the object's collider where it shows and clicks it.</summary>
    public IEnumerable<object?> Click(GameObject target, int line, string what)
    {
        var aim = Aim(target, line, what);
        foreach (var frame in GlideTo(aim)) yield return frame;

        // A click after the remote or a finger only tells the game the mouse is back; a player clicks again.
        bool switching = gl.InputMethod != RunState.Input.Mouse;
        for (int click = 0; click < (switching ? 2 : 1); click++)
        {
            aim = Aim(target, line, what);
            input.SetPointer(aim, true);
            yield return null;
            input.SetPointer(aim, false);
            yield return null;
        }
    }

    /// <summary>Moves the pointer onto the object and holds the button down on it for <paramref name="frames"/> frames.</summary>
    public IEnumerable<object?> Hold(GameObject target, int frames, int line, string what)
    {
        var aim = Aim(target, line, what);
        foreach (var frame in GlideTo(aim)) yield return frame;
        for (int i = 0; i < frames; i++)
        {
            input.SetPointer(aim, true);
            yield return null;
        }
        input.SetPointer(aim, false);
        yield return null;
    }

    // The pointer glides from where it is onto the aim and rests there a moment, as a hand would.
    private IEnumerable<object?> GlideTo(Vector2 aim)
    {
        var from = input.Pointer == default ? aim : input.Pointer;
        for (int i = 1; i <= GlideFrames; i++)
        {
            input.SetPointer(Vector2.Lerp(from, aim, (float)i / GlideFrames), false);
            yield return null;
        }
        for (int i = 0; i < RestFrames; i++) yield return null;
    }

    private static Vector2 Aim(GameObject target, int line, string what) =>
        target.IsDestroyed || !target.ActiveInHierarchy
            ? throw new ScriptException(line, $"{what} is gone from the screen")
            : ScreenAim.PointOf(target) ?? throw new ScriptException(line, $"{what} does not show on the screen");
}
