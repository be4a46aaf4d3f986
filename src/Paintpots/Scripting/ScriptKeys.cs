using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Hosting;
using Raylib_cs;

namespace Paintpots.Scripting;

/// <summary>A script's key goes where the real key would: through the keyboard's remote map, or to back.</summary>
internal static class ScriptKeys
{
    /// <summary>The remote button the key stands for, or null for Escape, which is back.</summary>
    public static RemoteButton? ButtonOf(ScriptKey key)
    {
        var real = RealKey(key);
        if (real == KeyboardRemote.Back) return null;
        foreach (var (k, button) in KeyboardRemote.Keys)
            if (k == real) return button;
        throw new InvalidOperationException($"The keyboard remote has no button for {key}.");
    }

    private static KeyboardKey RealKey(ScriptKey key) => key switch
    {
        ScriptKey.Up => KeyboardKey.Up,
        ScriptKey.Down => KeyboardKey.Down,
        ScriptKey.Left => KeyboardKey.Left,
        ScriptKey.Right => KeyboardKey.Right,
        ScriptKey.Enter => KeyboardKey.Enter,
        ScriptKey.Tab => KeyboardKey.Tab,
        ScriptKey.Escape => KeyboardKey.Escape,
        ScriptKey.M => KeyboardKey.M,
        ScriptKey.PageUp => KeyboardKey.PageUp,
        ScriptKey.PageDown => KeyboardKey.PageDown,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };
}
