using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>
/// The real store on disk for a run that is killed: the saves between pauses never come (a kill
/// can land before the next one), and after <see cref="Kill"/> nothing more reaches the disk, not
/// even the quit's save. What a later start reads is then only what the game saved at once.
/// </summary>
public sealed class KillableStore(string folder) : IPreferenceStore
{
    private readonly FilePreferenceStore disk = new(folder);
    private bool killed;

    /// <summary>The process dies here: nothing is written after this.</summary>
    public void Kill() => killed = true;

    public void SetInt(string key, int value) => disk.SetInt(key, value);
    public int GetInt(string key, int fallback = 0) => disk.GetInt(key, fallback);
    public void SetString(string key, string value) => disk.SetString(key, value);
    public string GetString(string key, string fallback = "") => disk.GetString(key, fallback);
    public bool HasKey(string key) => disk.HasKey(key);
    public bool IsEmpty => disk.IsEmpty;
    public void DeleteKey(string key) => disk.DeleteKey(key);
    public void DeleteAll() => disk.DeleteAll();

    public void Flush()
    {
        if (!killed) disk.Flush();
    }

    public void FlushChanges(bool inBackground)
    {
    }
}
