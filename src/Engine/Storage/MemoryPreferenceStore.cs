/*
 * Keeps every value boxed in one dictionary with ordinal keys, so setting a key replaces its old
 * value even when the type differs. FlushChanges, left to the interface's default, ends in the
 * empty Flush.
 */
namespace Paintpots.Engine;

/// <summary>A store kept in memory only: for runs that must leave nothing on disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> Values => values;

    public void SetInt(string key, int value) => values[key] = value;
    /// <summary>
    /// A stored string fails the cast and gives 0, not the fallback, which only an absent key
    /// returns.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v as int? ?? 0 : fallback;
    public void SetString(string key, string value) => values[key] = value;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v as string ?? "" : fallback;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public bool IsEmpty => values.Count == 0;
    public void Flush() { }
}
