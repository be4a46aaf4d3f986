namespace Paintpots.Engine;

/// <summary>A backend's input: fills the frame's <see cref="InputState"/> from the devices.</summary>
public interface IInputSource
{
    void Poll(InputState state, DeviceFacts device);
}
