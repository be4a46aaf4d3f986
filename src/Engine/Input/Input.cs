using System.Numerics;

namespace Paintpots.Engine;

/// <summary>One world's input this frame (see <see cref="InputState"/>).</summary>
public sealed class Input
{
    private readonly InputState state;
    private readonly IPlatformServices platform;

    internal Input(InputState state, IPlatformServices platform)
    {
        this.state = state;
        this.platform = platform;
    }

    public Vector2 mousePosition => state.PointerPosition;
    public bool GetMouseButton() => state.PointerHeld;
    public bool GetMouseButtonDown() => state.PointerWentDown;
    public bool GetMouseButtonUp() => state.PointerWentUp;
    public int touchCount => state.TouchCount;
    /// <summary>A finger touched the screen this frame, even one already lifted again.</summary>
    public bool touchWentDown => state.TouchWentDown;
    /// <summary>The fingers' positions, where the device tells them (it may tell only how many).</summary>
    public IReadOnlyList<Vector2> touches => state.Touches;
    public float mouseWheel => state.WheelDelta;
    public bool GetSecondaryButton() => state.SecondaryHeld;
    public bool backKeyDown => state.BackWentDown;
    public RemoteState remote => state.Remote;

    public bool cursorVisible
    {
        get => state.SystemPointerVisible;
        set
        {
            state.SystemPointerVisible = value;
            platform.SetSystemPointerVisible(value);
        }
    }
}
