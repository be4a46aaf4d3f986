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

    /// <summary>
    /// The remote button the key named <paramref name="keyName"/> (a key's name: "Up", "PageDown",
    /// "M") stands for, or null for the back key, so that callers outside the backend can press a
    /// key where the real one goes without knowing raylib.
    /// </summary>
    /// <exception cref="ArgumentException">No key of the keyboard remote has the name.</exception>
    public static RemoteButton? ButtonNamed(string keyName)
    {
        // Enum parsing takes numbers too; only a key's own name counts.
        if (!Enum.TryParse<Rl.KeyboardKey>(keyName, ignoreCase: false, out var key) || key.ToString() != keyName)
            throw new ArgumentException($"No key is named '{keyName}'.", nameof(keyName));
        if (key == Back) return null;
        foreach (var (k, button) in keys)
            if (k == key) return button;
        throw new ArgumentException($"The key {keyName} stands for no remote button.", nameof(keyName));
    }
}
