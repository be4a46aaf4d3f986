/*
 * Walks from the test binaries' folder towards the root and returns the first "content" folder
 * that holds a manifest.txt, passing over any without one and throwing at the end.
 */
namespace Paintpots.ContentBuilder.Tests.Building;

/// <summary>The repository's content folder, found upwards from the test assembly.</summary>
internal static class ContentFolder
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "manifest.txt"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
