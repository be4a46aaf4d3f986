namespace Paintpots.ContentBuilder.Building;

/// <summary>
/// One content build: checks the source stamp, runs every step into memory, writes the result,
/// validates it against the manifest and records the stamp. The same sources give the same bytes.
/// </summary>
public static class ContentBuild
{
    public static int Run(string contentDir, string assetsDir, bool force, TextWriter log)
    {
        Directory.CreateDirectory(assetsDir);
        // Several projects may ask for the same assets at once; one builds, the others then find them current.
        using var exclusive = BuildLock.Take(assetsDir, log);
        var stamp = SourceStamp.Compute(contentDir);
        if (!force && SourceStamp.IsCurrent(assetsDir, stamp))
        {
            SourceStamp.Touch(assetsDir);
            log.WriteLine("content: up to date");
            return 0;
        }
        log.WriteLine($"content: building into {assetsDir}");
        var progress = new Progress(log);
        BuildOutput output;
        try
        {
            output = BuildAll(contentDir, progress);
        }
        catch (Exception e) when (e is Pages.PageBuildException or InvalidDataException or InvalidOperationException or IOException or System.Text.Json.JsonException)
        {
            // A broken recipe fails the build and leaves the previous assets as they were.
            log.WriteLine();
            log.WriteLine("content: failed: " + e.Message);
            return 1;
        }
        progress.Step("writing", () => AssetWriter.Write(assetsDir, output));

        var report = AssetValidator.Validate(assetsDir, Manifest.Load(contentDir));
        foreach (var fault in report.Faults) log.WriteLine("fault: " + fault);
        log.WriteLine(FormattableString.Invariant(
            $"content: {output.Builtin.Count} built-in files, {output.Packs.Count + output.Files.Keys.Count(f => f.EndsWith(".pack", StringComparison.Ordinal))} packs, {report.Faults.Count} faults, {progress.Elapsed.TotalSeconds:0.0} s"));
        if (report.Faults.Count > 0) return 1;
        SourceStamp.Write(assetsDir, stamp);
        return 0;
    }

    /// <summary>Every asset of the content folder, in memory.</summary>
    public static BuildOutput BuildAll(string contentDir, Progress progress)
    {
        var output = new BuildOutput();
        var context = new BuildContext(contentDir, output);
        foreach (var step in Steps.All) progress.Step(step.Name, () => step.Run(context));
        foreach (var page in context.Pages)
        {
            var s = page.Summary;
            progress.Line(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"  {Pages.PageBuilder.PackName(s.Page)}: {s.NormalCount} normal, {s.HardCount} hard, {s.LayeredCount} layered regions"));
            // What the builder did for the author (merged colours, text left out) is worth a look.
            foreach (var note in page.Layout.Source.Notes) progress.Line("    note: " + note);
        }
        return output;
    }
}
