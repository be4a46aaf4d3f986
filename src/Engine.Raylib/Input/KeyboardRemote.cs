namespace Paintpots.Engine.Raylib;

/// <summary>The keys that stand in for the TV remote, as the README lists them.</summary>
public static class KeyboardRemote
{
    private static readonly (Rl.KeyboardKey Key, RemoteButton Button)[] keys =
    [
        (Rl.KeyboardKey.Up, RemoteButton.DpadUp),
        (Rl.KeyboardKey.Down, RemoteButton.DpadDown),
        (Rl.KeyboardKey.Left, RemoteButton.DpadLeft),
        (Rl.KeyboardKey.Right, RemoteButton.DpadRight),
        (Rl.KeyboardKey.Enter, RemoteButton.Action1),
        (Rl.KeyboardKey.KpEnter, RemoteButton.Action1),
        (Rl.KeyboardKey.Tab, RemoteButton.Action4),
        (Rl.KeyboardKey.PageUp, RemoteButton.LeftTrigger),
        (Rl.KeyboardKey.PageDown, RemoteButton.RightTrigger),
        (Rl.KeyboardKey.M, RemoteButton.Command),
    ];

    public static ReadOnlySpan<(Rl.KeyboardKey Key, RemoteButton Button)> Keys => keys;

    /// <summary>The back key; it is not a remote button but the platform's back/escape.</summary>
    public const Rl.KeyboardKey Back = Rl.KeyboardKey.Escape;
}
