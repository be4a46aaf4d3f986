using System.Text.Json.Nodes;
using Paintpots.ContentBuilder.Tests.Pages;

namespace Paintpots.ContentBuilder.Tests.Building;

/// <summary>
/// A content folder that builds everything the manifest lists, quickly: the repository's content
/// with one tiny page instead of the real pages and a two-bar tune instead of the whole music.
/// </summary>
internal static class SmallContent
{
    public static string Create(string folder)
    {
        var sources = ContentFolder.Find();
        foreach (var file in Directory.EnumerateFiles(sources, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(sources, file);
            if (relative.StartsWith("pages" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var target = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Directory.CreateDirectory(Path.Combine(folder, "pages"));
        File.WriteAllText(Path.Combine(folder, "pages", "page01.svg"), PageFixtures.Small);

        var music = Path.Combine(folder, "music", "music.json");
        var recipe = JsonNode.Parse(File.ReadAllText(music))!;
        recipe["bars"] = 2;
        File.WriteAllText(music, recipe.ToJsonString());
        return folder;
    }
}
