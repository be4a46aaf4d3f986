namespace Paintpots.Engine;

/// <summary>
/// The built-in resources, addressed by path without extension ("menu.pak/menub", "mat/menu").
/// Each asset is a file under the assets folder's "builtin" directory, its extension given by the
/// type asked for (<see cref="AssetFormats"/>). Loaded assets are cached by path and type until
/// <see cref="UnloadUnused"/>, after which the cache holds them only weakly: what the game still
/// holds is found again without reading and decoding it anew. A path that names no asset of the
/// type yields null, silently. Loads may run on several threads at once, so that large assets
/// decode side by side (<see cref="Preload"/>).
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<(string, Type), object?> cache = new();
    private readonly Dictionary<(string, Type), WeakReference<object>> released = new();
    private readonly object gate = new();
    private readonly Dictionary<string, object> made = new();

    public ResourceStore(string assetsPath)
    {
        AssetsPath = assetsPath;
        BuiltinPath = Path.Combine(assetsPath, "builtin");
    }

    public string AssetsPath { get; }
    public string BuiltinPath { get; }

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Keeps something made from the built-ins ahead of time (a decoded sheet) until <see cref="Take{T}"/>.</summary>
    public void Keep(string key, object value)
    {
        lock (gate) made[key] = value;
    }

    /// <summary>What <see cref="Keep"/> kept under the key, handed over once; null when nothing was kept.</summary>
    public T? Take<T>(string key) where T : class
    {
        lock (gate) return made.Remove(key, out var value) ? value as T : null;
    }

    /// <summary>Loads the assets side by side on worker threads, so that the loads that follow find them ready.</summary>
    public void Preload(IReadOnlyList<(string Path, Type Type)> assets) =>
        Parallel.ForEach(assets, a => Load(a.Path, a.Type));

    private object? Load(string path, Type type)
    {
        var key = (path, type);
        lock (gate)
        {
            if (cache.TryGetValue(key, out var cached)) return cached;
            if (released.Remove(key, out var weak) && weak.TryGetTarget(out var held) && type.IsInstanceOfType(held))
            {
                cache[key] = held;
                return held;
            }
        }
        // Read and decoded outside the lock, so that other loads go on meanwhile; the first to finish is kept.
        object? asset = null;
        if (AssetFormats.TryGet(type, out var extension, out var decode, Load<Texture>) && ReadBytes(path, extension) is { } bytes)
            asset = Decode<object>(decode, bytes, path) is { } made && type.IsInstanceOfType(made) ? made : null;
        lock (gate)
        {
            if (cache.TryGetValue(key, out var first)) return first;
            cache[key] = asset;
            return asset;
        }
    }

    /// <summary>The bytes of the asset file at <paramref name="path"/> with the extension, or null.</summary>
    public byte[]? ReadBytes(string path, string extension)
    {
        if (!IsSafeRelative(path)) return null;
        var file = Path.Combine(BuiltinPath, path + extension);
        try
        {
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unreadable resource {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Lets go of every cached asset, so that what nothing holds any more can be collected.</summary>
    public void UnloadUnused()
    {
        lock (gate) HoldWeakly();
        GC.Collect();
        lock (gate)
        {
            foreach (var (key, weak) in released)
                if (!weak.TryGetTarget(out _)) released.Remove(key);
        }
    }

    // A method of its own, so no local of it keeps an asset alive through the collection.
    private void HoldWeakly()
    {
        foreach (var (key, asset) in cache)
            if (asset != null) released[key] = new WeakReference<object>(asset);
        cache.Clear();
    }

    /// <summary>Runs a decoder; damaged data yields null (a missing asset) with a warning instead of an exception.</summary>
    internal static T? Decode<T>(Func<byte[], string, object?> decode, byte[] bytes, string path) where T : class
    {
        try
        {
            return decode(bytes, Path.GetFileName(path)) as T;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Damaged resource {path}: {e.Message}");
            return null;
        }
    }

    // Paths come from code and data, but a resource path must never climb out of the assets folder.
    internal static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
