using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>A script's key goes where the real key would: through the keyboard's remote map, or to back.</summary>
internal static class ScriptKeys
{
    /// <summary>The remote button the key stands for, or null for Escape, which is back.</summary>
    /// <remarks>A script key is named as the keyboard's key is.</remarks>
    public static RemoteButton? ButtonOf(ScriptKey key) => KeyboardRemote.ButtonNamed(key.ToString());
}
