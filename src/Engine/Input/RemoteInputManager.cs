namespace Paintpots.Engine;

/// <summary>
/// The scene's remote and gamepad manager: the game reads the active device through it. The
/// device is the one remote state the backend fills from gamepads and the keyboard.
/// </summary>
public sealed class RemoteInputManager : Component
{
    /// <summary>The device in use, or null while no remote or gamepad has been seen.</summary>
    public RemoteState? ActiveDevice
    {
        get
        {
            var remote = Input.Remote;
            return remote.HasActiveDevice ? remote : null;
        }
    }
}
