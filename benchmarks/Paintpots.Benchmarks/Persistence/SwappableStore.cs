/*
 * Forwards each call to whichever store Inner holds at that moment, so the host keeps one
 * reference while ConfigSaveLoadBenchmarks changes the store beneath it.
 */
using Paintpots.Engine;

namespace Paintpots.Benchmarks.Persistence;

/// <summary>The engine's store, replaceable under a running host so that a benchmark can open the file again.</summary>
internal sealed class SwappableStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>
    /// Load puts a new FilePreferenceStore on the same folder here, and SaveChangesAfterAColouring
    /// casts the value back to that type. Swapping does not flush the store it replaces.
    /// </summary>
    public IPreferenceStore Inner { get; set; } = inner;

    public void SetInt(string key, int value) => Inner.SetInt(key, value);
    public int GetInt(string key, int fallback = 0) => Inner.GetInt(key, fallback);
    public void SetString(string key, string value) => Inner.SetString(key, value);
    public string GetString(string key, string fallback = "") => Inner.GetString(key, fallback);
    public bool HasKey(string key) => Inner.HasKey(key);
    public void DeleteKey(string key) => Inner.DeleteKey(key);
    public void DeleteAll() => Inner.DeleteAll();
    public bool IsEmpty => Inner.IsEmpty;
    public void SetAsideAsDamaged(string reason) => Inner.SetAsideAsDamaged(reason);
    public void Flush() => Inner.Flush();
    public void FlushChanges(bool inBackground) => Inner.FlushChanges(inBackground);
}
