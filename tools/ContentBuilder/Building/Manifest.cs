namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// The list of every resource the game loads, read from every "manifest.txt" under the content
/// folder. A line is "&lt;kind&gt; &lt;path&gt;" for a built-in resource or "pack &lt;pack file&gt; &lt;kind&gt;
/// &lt;entry&gt;" for an entry of a resource pack; '#' starts a comment.
/// </summary>
public sealed class Manifest
{
    public sealed record Entry(string File, string Kind, string Source)
    {
        /// <summary>For pack entries, the pack file and the entry name inside it.</summary>
        public (string Pack, string Name)? PackEntry { get; init; }
    }

    public List<Entry> Entries { get; } = new();
    public List<string> Faults { get; } = new();

    public static Manifest Load(string contentDir)
    {
        var manifest = new Manifest();
        foreach (var file in Directory.EnumerateFiles(contentDir, "manifest.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            manifest.Parse(File.ReadAllLines(file), Path.GetRelativePath(contentDir, file));
        return manifest;
    }

    public void Parse(IEnumerable<string> lines, string source)
    {
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string where = $"{source}:{number}";
            if (parts is ["pack", var pack, var kind, var name] && ResourceKind.Extensions.TryGetValue(kind, out var ext))
                Entries.Add(new Entry($"{pack}:{name}{ext}", kind, where) { PackEntry = (pack, name + ext) });
            else if (parts is [var k, var path] && ResourceKind.Extensions.TryGetValue(k, out var e))
                Entries.Add(new Entry("builtin/" + path + e, k, where));
            else
                Faults.Add($"{where}: cannot read \"{line}\"");
        }
    }
}
