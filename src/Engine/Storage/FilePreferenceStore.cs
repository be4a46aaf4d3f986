namespace Paintpots.Engine;

/// <summary>
/// Stored preferences kept in one file of the data folder. The store lives in memory; <see cref="Flush"/>
/// writes the whole of it so that the file always holds either the previous or the new state:
/// the new state goes to a temporary file in the same folder, created afresh (never through a link
/// left at its name) and flushed to the device; the current file becomes the backup; the temporary
/// file is renamed over the current name; the folder is flushed. Opening reads every good file among
/// the current file, its backups and those of the other name, and keeps the latest save (each file
/// counts its saves). A file that cannot be read or fails its checksum is moved aside under a
/// ".damaged-N" name and logged, never overwritten. When something that is not a file (a folder)
/// stands at the store's name, the store uses <see cref="FallbackFileName"/> instead, and says so in
/// the log, rather than fail every save; a folder at the temporary or the backup name only moves
/// that file to a name beside it.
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
    private readonly int headerLength;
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
        headerLength = header.Length;
        string usual = Path.Combine(folder, FileName);
        string fallback = Path.Combine(folder, FallbackFileName);
        FilePath = usual;
        // Only a folder at the store's own name sends the store elsewhere: the temporary file and the
        // backup take another name beside it when theirs is taken.
        if (files.DirectoryExists(usual))
        {
            if (files.DirectoryExists(fallback))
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
        // Every good file under either name is read and the latest save wins, so that progress kept
        // under the fallback name while a folder stood in the way is not lost once the folder goes.
        values = Open([.. Versions(FilePath), .. Versions(FilePath == usual ? fallback : usual)]);
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Where the previous save is kept: beside the store, under the first of its names not taken by a folder.</summary>
    public string BackupPath => FreeName(FilePath + ".bak") ?? FilePath + ".bak";

    /// <summary>Where a save is written before it replaces the store, chosen as <see cref="BackupPath"/> is.</summary>
    public string TempPath => FreeName(FilePath + ".tmp") ?? FilePath + ".tmp";

    /// <summary>The generation of the last save read or written; the next save writes one more.</summary>
    public long Generation { get; private set; }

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

    public bool IsEmpty { get { lock (gate) return values.Count == 0; } }

    /// <summary>
    /// Empties the store and moves the file it was read from aside, logged, so that the next save
    /// neither keeps it as the backup nor leaves it to be read again.
    /// </summary>
    public void SetAsideAsDamaged(string reason)
    {
        lock (gate) values.Clear();
        if (LoadedFrom is not { } path) return;
        LoadedFrom = null;
        lastDigest = null;
        try
        {
            if (files.FileExists(path)) SetAside(path, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not move the damaged preferences {path} aside: {e.Message}");
        }
    }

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
            PreferenceFile.EncodeTo(encoding, values, header, Generation + 1);
            var encoded = encoding.GetBuffer().AsSpan(0, (int)encoding.Length);
            Span<byte> digest = stackalloc byte[32];
            PreferenceFile.EntriesDigest(encoded, headerLength, digest);
            if (onlyIfChanged && lastDigest != null && digest.SequenceEqual(lastDigest)) return null;
            lastDigest = digest.ToArray();
            Generation++;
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
        string temp = FreeName(FilePath + ".tmp") ?? throw new IOException($"folders stand at {FilePath}.tmp and every other temporary name");
        string? backup = FreeName(FilePath + ".bak");
        bool current = files.FileExists(FilePath) && CurrentFileIsGood();
        // Whatever a crash or anyone else left at the temporary name goes first: a link is removed, not followed.
        files.Delete(temp);
        using (var file = files.CreateNew(temp))
        {
            file.Write(data);
            file.FlushToDisk();
        }
        // With every backup name taken by a folder the save still replaces the store in one step.
        if (current && backup != null) files.Move(FilePath, backup);
        files.Move(temp, FilePath);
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

    // A folder at a name makes every rename onto it fail; the names after it stand in.
    private string? FreeName(string path)
    {
        foreach (var name in Alternatives(path))
            if (!files.DirectoryExists(name)) return name;
        return null;
    }

    // A name and the few that stand in for it when a folder takes it: "x", "x-2", "x-3", "x-4".
    private static IEnumerable<string> Alternatives(string path)
    {
        yield return path;
        for (int i = 2; i <= 4; i++) yield return $"{path}-{i}";
    }

    // The store and its backups, in the order in which equal generations are preferred.
    private static IEnumerable<string> Versions(string path) => [path, .. Alternatives(path + ".bak")];

    private OrderedDictionary<string, PreferenceValue> Open(string[] candidates)
    {
        OrderedDictionary<string, PreferenceValue>? best = null;
        byte[]? bestBytes = null;
        foreach (var path in candidates)
        {
            if (!files.FileExists(path)) continue;
            string reason;
            try
            {
                var bytes = files.ReadAllBytes(path);
                if (PreferenceFile.TryDecode(bytes, header, out var entries, out long generation, out reason))
                {
                    // Equal generations keep the earlier candidate: the store before its backup, the
                    // name in use before the other.
                    if (best == null || generation > Generation)
                        (best, bestBytes, Generation, LoadedFrom) = (entries, bytes, generation, path);
                    continue;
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
        if (best == null) return new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (LoadedFrom != FilePath) Log.Warning($"Preferences read from {LoadedFrom}.");
        else
        {
            // What was read is on disk already: a save of the same state need not write it again.
            lastDigest = new byte[32];
            PreferenceFile.EntriesDigest(bestBytes, headerLength, lastDigest);
        }
        return best;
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
