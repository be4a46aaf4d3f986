namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// Everything one build produces, kept in memory until the end so that a failed build leaves the
/// previous assets untouched: built-in resources by path and extension, and resource packs.
/// </summary>
public sealed class BuildOutput
{
    private readonly SortedDictionary<string, byte[]> builtin = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, SortedDictionary<string, byte[]>> packs = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, byte[]> extras = new(StringComparer.Ordinal);

    /// <summary>Built-in resources: "menu.pak/menub.bytes" and so on, relative to assets/builtin.</summary>
    public IReadOnlyDictionary<string, byte[]> Builtin => builtin;

    /// <summary>Packs by file path relative to the assets folder ("SceneRoot.pack", "streaming/music.pack").</summary>
    public IReadOnlyDictionary<string, SortedDictionary<string, byte[]>> Packs => packs;

    /// <summary>
    /// Files made whole by their step and written as they are, relative to the assets folder: the
    /// page packs, whose entries keep the order their check text was taken in.
    /// </summary>
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>
    /// Files for the content's authors that the game never loads (the contact sheet): they are
    /// written beside the assets folder, never into it, so they are not shipped.
    /// </summary>
    public IReadOnlyDictionary<string, byte[]> Extras => extras;

    public void AddBuiltin(string path, string extension, byte[] data)
    {
        if (!builtin.TryAdd(path + extension, data)) throw new InvalidOperationException($"Built twice: {path}{extension}");
    }

    public void AddPackEntry(string packFile, string entry, byte[] data)
    {
        if (!packs.TryGetValue(packFile, out var pack)) packs[packFile] = pack = new(StringComparer.Ordinal);
        if (!pack.TryAdd(entry, data)) throw new InvalidOperationException($"Built twice: {packFile}:{entry}");
    }

    public void AddFile(string file, byte[] data)
    {
        if (!files.TryAdd(file, data)) throw new InvalidOperationException($"Built twice: {file}");
    }

    public void AddExtra(string file, byte[] data) => extras[file] = data;

    public bool HasBuiltin(string pathWithExtension) => builtin.ContainsKey(pathWithExtension);
}
