using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// Writes a finished build into the assets folder. Unchanged files are left alone (their times
/// stay, so copies downstream stay current), and built-in files and page packs the build no longer
/// makes are removed. Files for the authors go beside the assets folder.
/// </summary>
public static class AssetWriter
{
    public static void Write(string assetsDir, BuildOutput output)
    {
        var builtinDir = Path.Combine(assetsDir, "builtin");
        foreach (var (path, data) in output.Builtin) WriteIfChanged(Path.Combine(builtinDir, path), data);
        if (Directory.Exists(builtinDir))
        {
            foreach (var file in Directory.EnumerateFiles(builtinDir, "*", SearchOption.AllDirectories).ToList())
            {
                var relative = Path.GetRelativePath(builtinDir, file).Replace('\\', '/');
                if (!output.HasBuiltin(relative)) File.Delete(file);
            }
        }
        foreach (var (pack, entries) in output.Packs)
        {
            using var stream = new MemoryStream();
            PackFile.Write(stream, entries.Select(e => (e.Key, e.Value)).ToList());
            WriteIfChanged(Path.Combine(assetsDir, pack), stream.ToArray());
        }
        foreach (var (file, data) in output.Files) WriteIfChanged(Path.Combine(assetsDir, file), data);
        // A page whose source is gone must not leave its pack behind: the page tables no longer name it.
        foreach (var pack in Directory.EnumerateFiles(assetsDir, "*.pack").ToList())
        {
            var name = Path.GetFileName(pack);
            if (Pages.PageBuilder.IsPackFile(name) && !output.Files.ContainsKey(name)) File.Delete(pack);
        }
        var besideAssets = Path.GetDirectoryName(Path.GetFullPath(assetsDir).TrimEnd(Path.DirectorySeparatorChar)) ?? assetsDir;
        foreach (var (file, data) in output.Extras)
        {
            WriteIfChanged(Path.Combine(besideAssets, file), data);
            // Older builds left it among the assets, from where it was shipped.
            File.Delete(Path.Combine(assetsDir, file));
        }
    }

    private static void WriteIfChanged(string file, byte[] data)
    {
        if (File.Exists(file) && new FileInfo(file).Length == data.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(data)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".tmp";
        File.WriteAllBytes(temporary, data);
        File.Move(temporary, file, overwrite: true);
    }
}
