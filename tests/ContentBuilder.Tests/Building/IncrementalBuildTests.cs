using Paintpots.ContentBuilder.Building;

namespace Paintpots.ContentBuilder.Tests.Building;

public sealed class IncrementalBuildTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "pp-incremental-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void A_build_with_unchanged_sources_is_skipped_and_a_changed_source_rebuilds()
    {
        var content = Path.Combine(assets, "content");
        Directory.CreateDirectory(content);
        var sources = ContentFolder.Find();
        foreach (var file in Directory.EnumerateFiles(sources, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(sources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var output = Path.Combine(assets, "out");
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, TextWriter.Null));

        var log = new StringWriter();
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, log));
        Assert.Contains("up to date", log.ToString());

        File.AppendAllText(Path.Combine(content, "sounds", "button.json"), " ");
        log = new StringWriter();
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, log));
        Assert.Contains("building", log.ToString());
    }
}
