namespace Paintpots.Engine;

/// <summary>
/// A resource pack: one file in the assets folder holding named assets, opened asynchronously and
/// unloaded as a whole. Entries are stored under their name plus the type's extension
/// (<see cref="AssetFormats"/>); the container layout is in docs/content.md.
/// </summary>
public sealed class ResourcePack
{
    public const string Extension = ".pack";

    private readonly Dictionary<string, byte[]> entries;
    private readonly Dictionary<(string, Type), object?> loaded = new();
    private readonly Dictionary<string, object> prepared = new();
    private readonly object gate = new();

    internal ResourcePack(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        this.entries = entries;
    }

    public string Name { get; }
    public bool IsUnloaded { get; private set; }
    public IEnumerable<string> EntryNames => entries.Keys;

    /// <summary>
    /// Starts reading the pack file on a worker; the request is done in a later frame. A
    /// <paramref name="prepare"/> step runs on the worker too, once the pack is read, for work
    /// that would otherwise hold up a frame (decoding a large picture); it must touch nothing but
    /// the pack.
    /// </summary>
    /// <remarks>
    /// The request counts frames on <paramref name="time"/>; with <paramref name="synchronous"/> the
    /// file is read at once and the request is done at the next frame (see <see cref="PackRequest"/>).
    /// A world opens its packs through <see cref="Resources.OpenPackAsync"/>.
    /// </remarks>
    public static PackRequest OpenAsync(string file, TimeState time, bool synchronous, Action<ResourcePack>? prepare = null) =>
        new(file, time, synchronous, prepare);

    /// <summary>Keeps something made from the pack (on its worker) under a key, until the pack is unloaded.</summary>
    public void Keep(string key, object value)
    {
        lock (gate) prepared[key] = value;
    }

    /// <summary>What <see cref="Keep"/> kept under the key, or null.</summary>
    public T? Kept<T>(string key) where T : class
    {
        lock (gate) return prepared.TryGetValue(key, out var value) ? value as T : null;
    }

    /// <summary>Reads a pack file at once; null when it is missing or damaged.</summary>
    public static ResourcePack? Open(string file)
    {
        // An edition may ship fewer packs than it could name; a missing one is simply not there.
        if (!System.IO.File.Exists(file)) return null;
        try
        {
            return PackFile.Read(file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException)
        {
            Log.Warning($"Unreadable pack {file}: {e.Message}");
            return null;
        }
    }

    public bool Contains<T>(string name) where T : class =>
        AssetFormats.TryGet(typeof(T), out var ext, out _) && entries.ContainsKey(name + ext);

    /// <summary>The asset named <paramref name="name"/> of type <typeparamref name="T"/>, or null.</summary>
    /// <remarks>Safe to call from several threads at once (a prepare step decoding side by side).</remarks>
    public T? Load<T>(string name) where T : class
    {
        var key = (name, typeof(T));
        byte[]? bytes;
        Func<byte[], string, object?>? decode;
        lock (gate)
        {
            if (IsUnloaded) return null;
            if (loaded.TryGetValue(key, out var cached)) return cached as T;
            if (!AssetFormats.TryGet(typeof(T), out var ext, out decode) || !entries.TryGetValue(name + ext, out bytes)) bytes = null;
        }
        var asset = bytes != null ? ResourceStore.Decode<T>(decode!, bytes, Name + "/" + name) : null;
        lock (gate)
        {
            if (loaded.TryGetValue(key, out var first)) return first as T;
            loaded[key] = asset;
            return asset;
        }
    }

    /// <summary>Releases the pack; with <paramref name="unloadAllLoadedObjects"/> the assets made from it are dropped too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        lock (gate)
        {
            IsUnloaded = true;
            entries.Clear();
            prepared.Clear();
            if (unloadAllLoadedObjects) loaded.Clear();
        }
    }
}
