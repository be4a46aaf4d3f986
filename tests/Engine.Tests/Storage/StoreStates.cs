namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// Three distinct whole states of a store, each written as the game writes: everything deleted,
/// then every key set again. They differ in values, in keys that exist, and in size.
/// </summary>
public static class StoreStates
{
    public static readonly string[] Names = ["older", "old", "new"];

    public static void Apply(IPreferenceStore store, string name)
    {
        store.DeleteAll();
        int generation = Array.IndexOf(Names, name);
        if (generation < 0) throw new ArgumentException($"Unknown state {name}.", nameof(name));
        store.SetInt("version", 2);
        store.SetString("id", "Player " + name);
        store.SetInt("generation", generation);
        for (int i = 0; i < 20 + generation * 15; i++) store.SetInt($"m1a_0_{i}", i * 7 + generation);
        if (generation == 2) store.SetString("u1_id", "Анна");
    }

    /// <summary>
    /// The name of the state the store holds, entry for entry and in order; "empty" for a store
    /// without entries, "unknown" for anything else (a mix, a partial state).
    /// </summary>
    public static string Identify(FilePreferenceStore store)
    {
        var entries = store.Entries;
        if (entries.Count == 0) return "empty";
        foreach (var name in Names)
            if (entries.SequenceEqual(Expected(name))) return name;
        return "unknown";
    }

    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> Expected(string name)
    {
        // A store over a folder that is never created: it only holds the entries in memory.
        var probe = new FilePreferenceStore(Path.Combine(Path.GetTempPath(), "paintpots-tests", "unwritten-" + Guid.NewGuid().ToString("N")));
        Apply(probe, name);
        return probe.Entries;
    }

    /// <summary>A folder whose store was saved as "older" and then as "old", so the backup holds "older".</summary>
    public static void SaveOlderThenOld(string folder)
    {
        var store = new FilePreferenceStore(folder);
        Apply(store, "older");
        Assert.True(store.TryFlush());
        Apply(store, "old");
        Assert.True(store.TryFlush());
    }
}
