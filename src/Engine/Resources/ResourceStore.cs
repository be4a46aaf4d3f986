namespace Paintpots.Engine;

/// <summary>
/// The built-in resources, addressed by path without extension ("menu.pak/menub", "mat/menu").
/// Each asset is a file under the assets folder's "builtin" directory, its extension given by the
/// type asked for (<see cref="AssetFormats"/>). Loaded assets are cached by path and type until
/// <see cref="UnloadUnused"/>. A path that names no asset of the type yields null, silently.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<(string, Type), object?> cache = new();

    public ResourceStore(string assetsPath)
    {
        AssetsPath = assetsPath;
        BuiltinPath = Path.Combine(assetsPath, "builtin");
    }

    public string AssetsPath { get; }
    public string BuiltinPath { get; }

    public T? Load<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (cache.TryGetValue(key, out var cached)) return cached as T;
        T? asset = null;
        if (AssetFormats.TryGet(typeof(T), out var extension, out var decode) && ReadBytes(path, extension) is { } bytes)
            asset = Decode<T>(decode, bytes, path);
        cache[key] = asset;
        return asset;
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

    /// <summary>Forgets every cached asset, so that what nothing holds any more can be collected.</summary>
    public void UnloadUnused()
    {
        cache.Clear();
        GC.Collect();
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
