using Paintpots.ContentBuilder.Building;

namespace Paintpots.ContentBuilder;

/// <summary>
/// The content builder: "build &lt;assetsDir&gt;" makes every asset from content/ (skipped when no
/// source changed), "validate &lt;assetsDir&gt;" checks the assets against the manifest.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [("build" or "validate" or "fonts") and var command, ..])
        {
            Console.Error.WriteLine("usage: build <assetsDir> [--content <dir>] [--force] | validate <assetsDir> [--content <dir>]");
            return 2;
        }
        if (command == "fonts")
        {
            foreach (var path in Text.InterFont.List()) Console.WriteLine(path);
            return 0;
        }
        if (args.Length < 2) { Console.Error.WriteLine("The assets folder is missing."); return 2; }
        var assetsDir = Path.GetFullPath(args[1]);
        var contentDir = Option(args, "--content") ?? FindContentDir();
        if (contentDir == null || !Directory.Exists(contentDir))
        {
            Console.Error.WriteLine("No content folder found; pass --content <dir>.");
            return 2;
        }
        return command == "build"
            ? ContentBuild.Run(contentDir, assetsDir, args.Contains("--force"), Console.Out)
            : Validate(contentDir, assetsDir);
    }

    private static int Validate(string contentDir, string assetsDir)
    {
        var report = AssetValidator.Validate(assetsDir, Manifest.Load(contentDir));
        foreach (var fault in report.Faults) Console.WriteLine("fault: " + fault);
        Console.WriteLine($"validate: {report.Checked} resources listed, {report.Faults.Count} faults");
        return report.Faults.Count == 0 ? 0 : 1;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1]) : null;
    }

    // The repository's content folder, found upwards from the working folder and from the builder.
    private static string? FindContentDir()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "manifest.txt"))) return candidate;
            }
        }
        return null;
    }
}
