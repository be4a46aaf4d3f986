using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Hides the system pointer while it is over this object's collider, and shows it again when it leaves.</summary>
public sealed class CursorHider : GameBehaviour
{
    private bool inside;
    private bool overThisFrame;

    // Pointer events come before the updates of a frame: a frame without one means the pointer left.
    protected override void OnPointerOver() => overThisFrame = true;

    protected override void Update()
    {
        if (overThisFrame && !inside)
        {
            inside = true;
            Input.CursorVisible = false;
            Log.Info("hide");
        }
        else if (!overThisFrame && inside)
        {
            inside = false;
            Input.CursorVisible = true;
            Log.Info("show");
        }
        overThisFrame = false;
    }
}
