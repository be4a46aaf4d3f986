namespace Paintpots.Engine;

/// <summary>
/// Stored preferences kept in one file of the data folder. The store lives in memory; <see cref="Flush"/>
/// writes the whole of it so that the file always holds either the previous or the new state:
/// the new state goes to a temporary file in the same folder, created afresh (never through a link
/// left at its name) and flushed to the device; the current file becomes the backup; the temporary
/// file is renamed over the current name; the folder is flushed. Opening reads the current file,
/// else the backup. A file that cannot be read or fails its checksum is moved aside under a
/// ".damaged-N" name and logged, never overwritten. When something that is not a file (a folder)
/// stands at one of the store's names, the store uses <see cref="FallbackFileName"/> instead, and
/// says so in the log, rather than fail every save.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.store";
    public const string FallbackFileName = "preferences-fallback.store";

    /// <summary>The tag of a store whose game names none; a game passes its own, so no other program's store is taken for its own.</summary>
    public const string DefaultFileTag = "PREFS";

    private readonly IFileSystem files;
    private readonly byte[] header;
    private readonly object gate = new();
    private readonly object writing = new();
    private OrderedDictionary<string, PreferenceValue> values;
    // The last state handed to a write, by its digest, and the order of the writes, so that a write
    // queued earlier never lands over a later one. The encoding buffer is kept: the save made every
    // second must not make a large new array each time when nothing changed.
    private readonly MemoryStream encoding = new();
    private byte[]? lastDigest;
    private long encodedVersion, writtenVersion;
    private byte[]? queued;
    private long queuedVersion;
    private Task? writer;
    // A failure of a background write, told by the next call from the game's thread: the log's
    // listeners (the on-screen log) belong to that thread.
    private string? backgroundFailure;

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
        string usual = Path.Combine(folder, FileName);
        FilePath = usual;
        if (Blocked(usual))
        {
            string fallback = Path.Combine(folder, FallbackFileName);
            if (Blocked(fallback))
            {
                CanSave = false;
                Log.Error($"Progress cannot be saved: {usual} and {fallback} are taken by something that is not a file.");
            }
            else
            {
                FilePath = fallback;
                Log.Warning($"{usual} cannot be replaced (something that is not a file stands there); progress is kept in {fallback}.");
            }
        }
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        values = Open(FilePath != usual ? [FilePath, BackupPath, usual + ".bak"] : [FilePath, BackupPath]);
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>False when neither the usual nor the fallback name can take a file: every save then fails, logged.</summary>
    public bool CanSave { get; } = true;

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
    /// Writes the whole store now. On failure the log says why, the files hold the last complete save,
    /// the memory keeps the new state and false is returned.
    /// </summary>
    public bool TryFlush()
    {
        var (data, version) = Snapshot(onlyIfChanged: false)!.Value;
        return WriteInOrder(data, version);
    }

    /// <summary>
    /// Writes the store when it differs from the last state written. In the background the state is
    /// taken now, whole, and written by a worker; a newer state queued meanwhile replaces an older one
    /// that has not started, and a write never lands over a later one.
    /// </summary>
    public void FlushChanges(bool inBackground)
    {
        string? failure;
        lock (gate) (failure, backgroundFailure) = (backgroundFailure, null);
        if (failure != null) Log.Warning(failure);
        // Said once at opening; the pauses and the quit still try, and say so each time.
        if (!CanSave) return;
        if (Snapshot(onlyIfChanged: true) is not var (data, version)) return;
        if (!inBackground)
        {
            WriteInOrder(data, version);
            return;
        }
        lock (gate)
        {
            queued = data;
            queuedVersion = version;
            writer ??= Task.Run(WriteQueued);
        }
    }

    /// <summary>Waits until every write handed to the background has ended.</summary>
    public void WaitForWrites()
    {
        Task? running;
        lock (gate) running = writer;
        running?.Wait();
    }

    private (byte[] Data, long Version)? Snapshot(bool onlyIfChanged)
    {
        lock (gate)
        {
            PreferenceFile.EncodeTo(encoding, values, header);
            var encoded = encoding.GetBuffer().AsSpan(0, (int)encoding.Length);
            var digest = PreferenceFile.DigestOf(encoded);
            if (onlyIfChanged && lastDigest != null && digest.SequenceEqual(lastDigest)) return null;
            lastDigest = digest.ToArray();
            return (encoded.ToArray(), ++encodedVersion);
        }
    }

    private void WriteQueued()
    {
        while (true)
        {
            byte[] data;
            long version;
            lock (gate)
            {
                if (queued == null)
                {
                    writer = null;
                    return;
                }
                (data, version) = (queued, queuedVersion);
                queued = null;
            }
            WriteInOrder(data, version, inBackground: true);
        }
    }

    private bool WriteInOrder(byte[] data, long version, bool inBackground = false)
    {
        lock (writing)
        {
            if (version <= writtenVersion) return true;
            try
            {
                if (!CanSave) throw new IOException("no name in the folder can take the file");
                Write(data);
                writtenVersion = version;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string message = $"Could not save the preferences to {FilePath}: {e.Message}";
                // Forget what was handed over, so that the next save tries again even without a change.
                lock (gate)
                {
                    lastDigest = null;
                    if (inBackground) backgroundFailure = message;
                }
                if (!inBackground) Log.Warning(message);
                return false;
            }
        }
    }

    private void Write(byte[] data)
    {
        files.CreateDirectory(Folder);
        bool current = files.FileExists(FilePath) && CurrentFileIsGood();
        // Whatever a crash or anyone else left at the temporary name goes first: a link is removed, not followed.
        files.Delete(TempPath);
        using (var temp = files.CreateNew(TempPath))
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

    // A folder at any of the store's names makes every rename onto it fail.
    private bool Blocked(string path) =>
        files.DirectoryExists(path) || files.DirectoryExists(path + ".tmp") || files.DirectoryExists(path + ".bak");

    private OrderedDictionary<string, PreferenceValue> Open(string[] candidates)
    {
        foreach (var path in candidates)
        {
            if (!files.FileExists(path)) continue;
            string reason;
            try
            {
                var bytes = files.ReadAllBytes(path);
                if (PreferenceFile.TryDecode(bytes, header, out var entries, out reason))
                {
                    LoadedFrom = path;
                    if (path != FilePath) Log.Warning($"Preferences read from {path}.");
                    // What was read is on disk already: a save of the same state need not write it again.
                    if (path == FilePath) lastDigest = PreferenceFile.DigestOf(bytes).ToArray();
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
