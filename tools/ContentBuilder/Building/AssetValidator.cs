using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// Checks an assets folder against the manifest both ways: every listed resource exists and
/// decodes, and every built-in file and pack entry found is listed.
/// </summary>
public static class AssetValidator
{
    public sealed record Report(int Checked, IReadOnlyList<string> Faults);

    public static Report Validate(string assetsDir, Manifest manifest)
    {
        var faults = new List<string>(manifest.Faults);
        var packs = new Dictionary<string, Dictionary<string, byte[]>?>(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);

        foreach (var entry in manifest.Entries)
        {
            listed.Add(entry.File);
            byte[]? data = entry.PackEntry is var (pack, name)
                ? PackContents(assetsDir, pack, packs, faults)?.GetValueOrDefault(name)
                : ReadIfExists(Path.Combine(assetsDir, entry.File));
            if (data == null)
                faults.Add($"missing: {entry.File} ({entry.Source})");
            else if (ResourceKind.Check(entry.Kind, data, Path.GetFileNameWithoutExtension(entry.File)) is { } problem)
                faults.Add($"damaged: {entry.File}: {problem}");
        }

        var builtinDir = Path.Combine(assetsDir, "builtin");
        if (Directory.Exists(builtinDir))
        {
            foreach (var file in Directory.EnumerateFiles(builtinDir, "*", SearchOption.AllDirectories))
            {
                var relative = "builtin/" + Path.GetRelativePath(builtinDir, file).Replace('\\', '/');
                if (!listed.Contains(relative)) faults.Add($"not in the manifest: {relative}");
            }
        }
        foreach (var pack in Directory.EnumerateFiles(assetsDir, "*.pack", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(assetsDir, pack).Replace('\\', '/');
            var entries = PackContents(assetsDir, relative, packs, faults);
            foreach (var name in entries?.Keys ?? Enumerable.Empty<string>())
                if (!listed.Contains($"{relative}:{name}")) faults.Add($"not in the manifest: {relative}:{name}");
        }
        faults.Sort(StringComparer.Ordinal);
        return new Report(manifest.Entries.Count, faults);
    }

    private static Dictionary<string, byte[]>? PackContents(string assetsDir, string pack,
        Dictionary<string, Dictionary<string, byte[]>?> cache, List<string> faults)
    {
        if (cache.TryGetValue(pack, out var known)) return known;
        Dictionary<string, byte[]>? entries = null;
        var file = Path.Combine(assetsDir, pack);
        if (File.Exists(file))
        {
            try
            {
                using var stream = File.OpenRead(file);
                entries = PackFile.ReadEntries(stream);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
            {
                faults.Add($"damaged pack: {pack}: {e.Message}");
            }
        }
        cache[pack] = entries;
        return entries;
    }

    private static byte[]? ReadIfExists(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;
}
