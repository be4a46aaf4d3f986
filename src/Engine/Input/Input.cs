using System.Numerics;

namespace Paintpots.Engine;

/// <summary>The running engine's input this frame (see <see cref="InputState"/>).</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    public static Vector2 mousePosition => State.PointerPosition;
    public static bool GetMouseButton() => State.PointerHeld;
    public static bool GetMouseButtonDown() => State.PointerWentDown;
    public static bool GetMouseButtonUp() => State.PointerWentUp;
    public static int touchCount => State.TouchCount;
    public static bool backKeyDown => State.BackWentDown;
    public static RemoteState remote => State.Remote;

    public static bool cursorVisible
    {
        get => State.SystemPointerVisible;
        set
        {
            State.SystemPointerVisible = value;
            Runtime.Current.Platform.SetSystemPointerVisible(value);
        }
    }
}
