/*
 * Gathers problems as lines of text in one list, so a single run can show many of them. Validate
 * first walks the manifest, loading each entry from a plain file or out of a pack, and records the
 * names it meets. The later scans of the builtin folder and the packs compare what is on disk with
 * those names, so they must follow that walk. PackContents serves both directions from one cache.
 */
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
        // A null value marks a pack that is absent or unreadable, as distinct from a pack not yet
        // tried.
        var packs = new Dictionary<string, Dictionary<string, byte[]>?>(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);

        foreach (var entry in manifest.Entries)
        {
            listed.Add(entry.File);
            // The parenthesised pattern matches only a non-null PackEntry, so entries outside
            // packs fall to the plain file. If the pack itself is absent or damaged, each entry
            // listed in it comes out as missing.
            byte[]? data = entry.PackEntry is var (pack, name)
                ? PackContents(assetsDir, pack, packs, faults)?.GetValueOrDefault(name)
                : ReadIfExists(Path.Combine(assetsDir, entry.File));
            // The chain stops at the first problem, so a template is parsed for references only
            // after its own check has passed.
            if (data == null)
                faults.Add($"missing: {entry.File} ({entry.Source})");
            else if (ResourceKind.Check(entry.Kind, data, Path.GetFileNameWithoutExtension(entry.File)) is { } problem)
                faults.Add($"damaged: {entry.File}: {problem}");
            else if (entry.Kind == "template")
                foreach (var reference in TemplateReferences(System.Text.Json.Nodes.JsonNode.Parse(data)))
                    if (!File.Exists(Path.Combine(assetsDir, "builtin", reference)))
                        faults.Add($"{entry.File} refers to a missing builtin/{reference}");
        }

        var builtinDir = Path.Combine(assetsDir, "builtin");
        if (Directory.Exists(builtinDir))
        {
            foreach (var file in Directory.EnumerateFiles(builtinDir, "*", SearchOption.AllDirectories))
            {
                // Rebuilt with forward slashes and the prefix to match the manifest's spelling,
                // since the set compares ordinally.
                var relative = "builtin/" + Path.GetRelativePath(builtinDir, file).Replace('\\', '/');
                if (!listed.Contains(relative)) faults.Add($"not in the manifest: {relative}");
            }
        }
        // Page packs hold one mesh per region of their own lists; the page validator checks them whole.
        foreach (var fault in Pages.Validation.PageValidator.ValidateAll(assetsDir)) faults.Add(fault.ToString());
        foreach (var pack in Directory.EnumerateFiles(assetsDir, "*.pack", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(assetsDir, pack).Replace('\\', '/');
            if (Pages.PageBuilder.IsPackFile(relative)) continue;
            // Packs already read for the manifest come from the cache; one that no entry names is
            // opened here for the first time. A damaged pack yields null and so adds no unlisted
            // names.
            var entries = PackContents(assetsDir, relative, packs, faults);
            foreach (var name in entries?.Keys ?? Enumerable.Empty<string>())
                if (!listed.Contains($"{relative}:{name}")) faults.Add($"not in the manifest: {relative}:{name}");
        }
        // Directory listings come in no guaranteed order; sorting keeps the report the same from
        // run to run.
        faults.Sort(StringComparer.Ordinal);
        // Checked counts manifest entries, not the files or packs found on disk.
        return new Report(manifest.Entries.Count, faults);
    }

    /// <summary>The built-in files a template names: its meshes, materials and effects, children included.</summary>
    private static IEnumerable<string> TemplateReferences(System.Text.Json.Nodes.JsonNode? node)
    {
        // Also ends the recursion for a null node.
        if (node is not System.Text.Json.Nodes.JsonObject obj) yield break;
        // Templates name resources without extension, so it is added here; an absent or empty
        // field counts as no reference.
        foreach (var (field, extension) in new[] { ("mesh", MeshFormat.Extension), ("material", MaterialFormat.Extension), ("effect", ParticleEffectFormat.Extension) })
            if (obj[field]?.GetValue<string>() is { Length: > 0 } path) yield return path + extension;
        foreach (var child in obj["children"]?.AsArray() ?? [])
            foreach (var reference in TemplateReferences(child)) yield return reference;
    }

    private static Dictionary<string, byte[]>? PackContents(string assetsDir, string pack,
        Dictionary<string, Dictionary<string, byte[]>?> cache, List<string> faults)
    {
        // Succeeds for a cached null too, so a damaged pack is reported once, however many entries
        // point into it.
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
                // Only malformed content becomes a fault; other errors, such as denied access,
                // pass up to the caller.
                faults.Add($"damaged pack: {pack}: {e.Message}");
            }
        }
        cache[pack] = entries;
        return entries;
    }

    private static byte[]? ReadIfExists(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;
}
