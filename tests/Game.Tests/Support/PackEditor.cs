using System.Text;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>A copy of the built assets in a test folder, with page packs rewritten to show a fault.</summary>
public static class PackEditor
{
    /// <summary>Copies the built assets into <paramref name="folder"/> (hard work is the packs; the rest is small).</summary>
    public static string CopyBuiltAssets(string folder)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        return folder;
    }

    /// <summary>Rewrites one page pack, entry by entry: return null to drop an entry, other bytes to replace it.</summary>
    public static void Rewrite(string assets, int page, Func<string, byte[], byte[]?> edit)
    {
        var file = Path.Combine(assets, PageLoader.PackFileName(page));
        Dictionary<string, byte[]> entries;
        using (var input = File.OpenRead(file)) entries = PackFile.ReadEntries(input);
        var kept = new List<(string, byte[])>();
        foreach (var (name, data) in entries)
            if (edit(name, data) is { } changed) kept.Add((name, changed));
        using var output = File.Create(file);
        PackFile.Write(output, kept);
    }

    public static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);
    public static string Text(byte[] b) => Encoding.UTF8.GetString(b);
}
