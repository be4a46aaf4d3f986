using System.Security.Cryptography;
using System.Text;

namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// A hash of everything a build depends on: every file under the content folder (path and bytes)
/// and the builder's own assemblies, so that a changed recipe or a changed builder both rebuild.
/// </summary>
public static class SourceStamp
{
    public const string FileName = ".content-stamp";

    public static string Compute(string contentDir)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var root = Path.GetFullPath(contentDir);
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                     .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
                     .OrderBy(f => f, StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            hash.AppendData(File.ReadAllBytes(Path.Combine(root, file)));
        }
        foreach (var assembly in BuilderAssemblies())
            hash.AppendData(File.ReadAllBytes(assembly));
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    // The builder and the game tables it draws from (atlas rectangles live in the game assembly).
    private static IEnumerable<string> BuilderAssemblies() =>
        new[] { typeof(SourceStamp).Assembly, typeof(Paintpots.Game.DialogAtlas).Assembly, typeof(Paintpots.Engine.PackFile).Assembly }
            .Select(a => a.Location)
            .Where(l => l.Length > 0)
            .OrderBy(l => l, StringComparer.Ordinal);

    public static bool IsCurrent(string assetsDir, string stamp)
    {
        var file = Path.Combine(assetsDir, FileName);
        return File.Exists(file) && File.ReadAllText(file).Trim() == stamp;
    }

    /// <summary>Marks the stamp as checked now, so that a build system comparing times sees the assets as current.</summary>
    public static void Touch(string assetsDir) =>
        File.SetLastWriteTimeUtc(Path.Combine(assetsDir, FileName), DateTime.UtcNow);

    public static void Write(string assetsDir, string stamp) =>
        File.WriteAllText(Path.Combine(assetsDir, FileName), stamp + "\n");
}
