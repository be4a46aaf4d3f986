/*
 * Dispatches the command line to one of four commands and turns the outcome into the process exit
 * code. Main checks the command name first, then runs preview and fonts, which need no assets
 * folder, before it resolves the folders that build and validate share. Exit code 2 means the
 * arguments or folders were unusable, and validate and preview return 1 when they ran but found
 * faults or invalid pages. Results go to standard output, while usage errors go to standard error.
 */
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
        if (args is not [("build" or "validate" or "fonts" or "preview") and var command, ..])
        {
            Console.Error.WriteLine("usage: build <assetsDir> [--content <dir>] [--force] | validate <assetsDir> [--content <dir>] | preview <file.svg or folder>... [--out <file.png>]");
            return 2;
        }
        if (command == "preview") return Preview(args[1..]);
        if (command == "fonts")
        {
            foreach (var path in Text.InterFont.List()) Console.WriteLine(path);
            return 0;
        }
        if (args.Length < 2) { Console.Error.WriteLine("The assets folder is missing."); return 2; }
        var assetsDir = Path.GetFullPath(args[1]);
        // An explicit --content wins; the upward search runs only when the option is absent or has
        // no value after it.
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

    /// <summary>
    /// Prints every fault rather than stopping at the first; a single one is enough for exit code
    /// 1.
    /// </summary>
    private static int Validate(string contentDir, string assetsDir)
    {
        var report = AssetValidator.Validate(assetsDir, Manifest.Load(contentDir));
        foreach (var fault in report.Faults) Console.WriteLine("fault: " + fault);
        Console.WriteLine($"validate: {report.Checked} resources listed, {report.Faults.Count} faults");
        return report.Faults.Count == 0 ? 0 : 1;
    }

    // Builds each drawing as a page, prints what happened and draws the result, for an author to look at.
    private static int Preview(string[] args)
    {
        var output = Option(args, "--out");
        var files = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // Steps over the option and its value, so the output path is not taken for a drawing
            // to preview.
            if (args[i] == "--out") { i++; continue; }
            // Ordinal order keeps the sequence of a folder's drawings the same whatever order the
            // file system lists them in.
            if (Directory.Exists(args[i])) files.AddRange(Directory.GetFiles(args[i], "*.svg").Order(StringComparer.Ordinal));
            else files.Add(args[i]);
        }
        if (files.Count == 0) { Console.Error.WriteLine("preview: name an SVG file or a folder of them."); return 2; }
        // A null marks a missing file. The list stays parallel to files, so the index of the first
        // null names the path in the error, and nothing is printed for the other drawings in that
        // case.
        var results = files.Select(f => File.Exists(f) ? Pages.Preview.PagePreview.Try(f) : null).ToList();
        if (results.Any(r => r == null)) { Console.Error.WriteLine("preview: no such file: " + files[results.FindIndex(r => r == null)]); return 2; }
        foreach (var r in results)
        {
            Console.WriteLine(r!.Summary());
            foreach (var note in r.Notes) Console.WriteLine("  note: " + note);
            foreach (var fault in r.Faults) Console.WriteLine("  fault: " + fault);
        }
        using var typeface = SkiaSharp.SKTypeface.FromData(SkiaSharp.SKData.CreateCopy(Text.InterFont.Load("Inter-Bold.ttf")));
        // The default lands in the working folder, not beside the drawing: "art/cat.svg" alone
        // gives "cat.preview.png", and several drawings give "preview.png".
        output ??= Path.GetFullPath(files.Count == 1 ? Path.ChangeExtension(Path.GetFileName(files[0]), ".preview.png") : "preview.png");
        File.WriteAllBytes(output, files.Count == 1 ? Pages.Preview.PagePreview.Picture(results[0]!, typeface) : Pages.Preview.PagePreview.Sheet(results!, typeface));
        Console.WriteLine(FormattableString.Invariant($"preview: {results.Count(r => r!.Valid)} of {results.Count} make valid pages; picture in {output}"));
        return results.All(r => r!.Valid) ? 0 : 1;
    }

    /// <summary>
    /// Reads the argument after the first occurrence of name and resolves it against the working
    /// folder. Gives null when the option is absent or is the last argument, so callers fall back
    /// to their default.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? Path.GetFullPath(args[i + 1]) : null;
    }

    // The repository's content folder, found upwards from the working folder and from the builder.
    private static string? FindContentDir()
    {
        // The nearest match wins, and the working folder's parents are tried before the builder's.
        // Requiring manifest.txt keeps an unrelated folder called "content" from being picked.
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
