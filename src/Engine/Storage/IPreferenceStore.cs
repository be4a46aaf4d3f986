namespace Paintpots.Engine;

/// <summary>A persistent store of named ints and strings. A key holds one value of one type.</summary>
public interface IPreferenceStore
{
    void SetInt(string key, int value);
    /// <summary>The stored int, or <paramref name="fallback"/> when absent; 0 when the key holds a string.</summary>
    int GetInt(string key, int fallback = 0);
    void SetString(string key, string value);
    /// <summary>The stored string, or <paramref name="fallback"/> when absent; "" when the key holds an int.</summary>
    string GetString(string key, string fallback = "");
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>True when no key is stored.</summary>
    bool IsEmpty { get; }
    /// <summary>
    /// Empties the store because what it holds cannot be used; a store kept in a file keeps that
    /// file aside under a ".damaged-N" name and logs it, as it does with a file it cannot read.
    /// </summary>
    void SetAsideAsDamaged(string reason)
    {
        Log.Warning($"Stored preferences are damaged ({reason}); they are not read.");
        DeleteAll();
    }
    /// <summary>Writes the whole store to disk.</summary>
    void Flush();
    /// <summary>
    /// Writes the whole store when it differs from what was last written; with
    /// <paramref name="inBackground"/> the write happens off the calling thread.
    /// </summary>
    void FlushChanges(bool inBackground) => Flush();
}
