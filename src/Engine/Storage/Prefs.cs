namespace Paintpots.Engine;

/// <summary>One world's stored preferences (see <see cref="IPreferenceStore"/>).</summary>
public sealed class Prefs
{
    private readonly IPreferenceStore store;
    private readonly bool synchronous;

    internal Prefs(IPreferenceStore store, bool synchronous)
    {
        this.store = store;
        this.synchronous = synchronous;
    }

    public void SetInt(string key, int value) => store.SetInt(key, value);
    public int GetInt(string key, int fallback = 0) => store.GetInt(key, fallback);
    public void SetString(string key, string value) => store.SetString(key, value);
    public string GetString(string key, string fallback = "") => store.GetString(key, fallback);
    public bool HasKey(string key) => store.HasKey(key);
    public void DeleteAll() => store.DeleteAll();
    public bool IsEmpty => store.IsEmpty;
    public void SetAsideAsDamaged(string reason) => store.SetAsideAsDamaged(reason);
    public void Save() => store.Flush();

    /// <summary>
    /// Writes the store when it changed since the last write: off the main thread in the window, at
    /// once in a host with synchronous loads, so tests stay deterministic.
    /// </summary>
    public void SaveChanges() => store.FlushChanges(inBackground: !synchronous);
}
