namespace Paintpots.Engine;

/// <summary>The running engine's stored preferences (see <see cref="IPreferenceStore"/>).</summary>
public static class Prefs
{
    private static IPreferenceStore Store => Runtime.Current.Prefs;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool IsEmpty => Store.IsEmpty;
    public static void SetAsideAsDamaged(string reason) => Store.SetAsideAsDamaged(reason);
    public static void Save() => Store.Flush();

    /// <summary>
    /// Writes the store when it changed since the last write: off the main thread in the window, at
    /// once in a host with synchronous loads, so tests stay deterministic.
    /// </summary>
    public static void SaveChanges() => Store.FlushChanges(inBackground: !Runtime.Current.SynchronousLoads);
}
