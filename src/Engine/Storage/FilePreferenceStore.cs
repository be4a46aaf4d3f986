namespace Paintpots.Engine;

/// <summary>
/// Stored preferences kept in one file of the data folder. The store lives in memory; <see cref="Flush"/>
/// writes the whole of it so that the file always holds either the previous or the new state:
/// the new state goes to a temporary file in the same folder, which is flushed to the device; the
/// current file becomes the backup; the temporary file is renamed over the current name; the folder
/// is flushed. Opening reads the current file, else the backup. A file that cannot be read or fails
/// its checksum is moved aside under a ".damaged-N" name and logged, never overwritten.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.store";

    /// <summary>The tag of a store whose game names none; a game passes its own, so no other program's store is taken for its own.</summary>
    public const string DefaultFileTag = "PREFS";

    private readonly IFileSystem files;
    private readonly byte[] header;
    private readonly object gate = new();
    private OrderedDictionary<string, PreferenceValue> values;

    /// <summary>Opens the store of <paramref name="folder"/>, reading what the last complete save left there.</summary>
    /// <param name="fileTag">The first line of the file, naming the game whose store it is.</param>
    public FilePreferenceStore(string folder, IFileSystem? fileSystem = null, string fileTag = DefaultFileTag)
    {
        // An empty folder would put the player's progress in whatever the working folder happens to be.
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("The preferences need a data folder.", nameof(folder));
        folder = Path.GetFullPath(folder);
        Folder = folder;
        files = fileSystem ?? PhysicalFileSystem.Instance;
        header = PreferenceFile.Header(fileTag);
        FilePath = Path.Combine(folder, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        values = Open();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Which file the state was read from at opening: the current file, the backup, or none.</summary>
    public string? LoadedFrom { get; private set; }

    /// <summary>The stored entries in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Entries
    {
        get { lock (gate) return values.ToList(); }
    }

    public void SetInt(string key, int value) { lock (gate) values[key] = PreferenceValue.Of(value); }

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) ? (v.IsString ? 0 : v.Number) : fallback;
    }

    public void SetString(string key, string value) { lock (gate) values[key] = PreferenceValue.Of(value); }

    public string GetString(string key, string fallback = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) ? v.Text ?? "" : fallback;
    }

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public void DeleteKey(string key) { lock (gate) values.Remove(key); }

    public void DeleteAll() { lock (gate) values.Clear(); }

    public void Flush() => TryFlush();

    /// <summary>
    /// Writes the whole store. On failure the log says why, the files hold the last complete save,
    /// the memory keeps the new state and false is returned.
    /// </summary>
    public bool TryFlush()
    {
        lock (gate)
        {
            try
            {
                Write(PreferenceFile.Encode(values, header));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not save the preferences to {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private void Write(byte[] data)
    {
        files.CreateDirectory(Folder);
        bool current = files.FileExists(FilePath) && CurrentFileIsGood();
        using (var temp = files.Create(TempPath))
        {
            temp.Write(data);
            temp.FlushToDisk();
        }
        if (current) files.Move(FilePath, BackupPath);
        files.Move(TempPath, FilePath);
        files.FlushDirectory(Folder);
    }

    // Only a file that reads back whole becomes the backup; anything else is set aside first, so the
    // rotation never replaces a good backup with a bad file or destroys a file nobody has read.
    private bool CurrentFileIsGood()
    {
        if (PreferenceFile.TryDecode(files.ReadAllBytes(FilePath), header, out _, out string reason)) return true;
        SetAside(FilePath, reason);
        return false;
    }

    private OrderedDictionary<string, PreferenceValue> Open()
    {
        foreach (var path in new[] { FilePath, BackupPath })
        {
            if (!files.FileExists(path)) continue;
            string reason;
            try
            {
                if (PreferenceFile.TryDecode(files.ReadAllBytes(path), header, out var entries, out reason))
                {
                    LoadedFrom = path;
                    if (path == BackupPath) Log.Warning($"Preferences read from the backup {BackupPath}.");
                    return entries;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = "unreadable: " + e.Message;
            }
            try
            {
                SetAside(path, reason);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not move the damaged preferences {path} aside: {e.Message}");
            }
        }
        return new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    private void SetAside(string path, string reason)
    {
        int n = 1;
        while (files.FileExists($"{path}.damaged-{n}")) n++;
        string aside = $"{path}.damaged-{n}";
        files.Move(path, aside);
        Log.Warning($"Stored preferences {path} are damaged ({reason}); moved to {aside}.");
    }
}
