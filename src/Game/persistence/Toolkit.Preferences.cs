using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    // Every stored value passes through these five, so that one build switch can send the whole
    // configuration to the INI state files instead of the stored preferences.

    /// <summary>Stores the int under <paramref name="name"/>.</summary>
    public static void SaveInt(Config gg, string name, int val)
    {
        if (gg.UsesStateFiles) gg.WrittenStateFile?.Set(name, val);
        else gg.Run.World.Prefs.SetInt(name, val);
    }

    /// <summary>Stores the string under <paramref name="name"/>.</summary>
    public static void SaveString(Config gg, string name, string val)
    {
        if (gg.UsesStateFiles) gg.WrittenStateFile?.Set(name, val);
        else gg.Run.World.Prefs.SetString(name, val);
    }

    /// <summary>The stored int, or <paramref name="intdef"/> when the key is absent.</summary>
    public static int LoadInt(Config gg, string name, int intdef) =>
        gg.UsesStateFiles ? gg.ReadStateFile?.Get(name, intdef) ?? intdef : gg.Run.World.Prefs.GetInt(name, intdef);

    /// <summary>
    /// The stored int, or <paramref name="intdef"/> when the key is absent, kept within
    /// <paramref name="min"/>..<paramref name="max"/>: a value outside no game writes is damage,
    /// clamped and logged as it is read, so the next save writes a value the game can use.
    /// </summary>
    public static int LoadInt(Config gg, string name, int intdef, int min, int max)
    {
        int stored = LoadInt(gg, name, intdef);
        int kept = Math.Clamp(stored, min, max);
        if (kept != stored) Log.Warning($"Stored {name} = {stored} is outside {min}..{max}; {kept} is used.");
        return kept;
    }

    /// <summary>The stored string, or <paramref name="strdef"/> when the key is absent.</summary>
    public static string LoadString(Config gg, string name, string strdef) =>
        gg.UsesStateFiles ? gg.ReadStateFile?.Get(name, strdef) ?? strdef : gg.Run.World.Prefs.GetString(name, strdef);

    /// <summary>Whether a value of any kind is stored under <paramref name="name"/> (a non-empty one, in the INI files).</summary>
    public static bool HasKey(Config gg, string name) =>
        gg.UsesStateFiles ? (gg.ReadStateFile?.Get(name) ?? "") != "" : gg.Run.World.Prefs.HasKey(name);
}
