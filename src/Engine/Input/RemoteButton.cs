namespace Paintpots.Engine;

/// <summary>The buttons of a TV remote or gamepad that the game reads.</summary>
public enum RemoteButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    /// <summary>The main action (A / OK).</summary>
    Action1,
    /// <summary>The fourth action (Y).</summary>
    Action4,
    LeftTrigger,
    RightTrigger,
    /// <summary>The menu / start button.</summary>
    Command,
}
