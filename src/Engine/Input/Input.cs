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

    public Vector2 MousePosition => state.PointerPosition;
    public bool GetMouseButton() => state.PointerHeld;
    public bool GetMouseButtonDown() => state.PointerWentDown;
    public bool GetMouseButtonUp() => state.PointerWentUp;
    public int TouchCount => state.TouchCount;
    /// <summary>A finger touched the screen this frame, even one already lifted again.</summary>
    public bool TouchWentDown => state.TouchWentDown;
    /// <summary>The fingers' positions, where the device tells them (it may tell only how many).</summary>
    public IReadOnlyList<Vector2> touches => state.Touches;
    public float mouseWheel => state.WheelDelta;
    public bool GetSecondaryButton() => state.SecondaryHeld;
    public bool BackKeyDown => state.BackWentDown;
    public RemoteState Remote => state.Remote;

    public bool CursorVisible
    {
        get => state.SystemPointerVisible;
        set
        {
            state.SystemPointerVisible = value;
            platform.SetSystemPointerVisible(value);
        }
    }
}
