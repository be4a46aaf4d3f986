/*
 * Runs the whole content build several times on one small content folder and follows its exit code
 * and log. The steps build on each other: a first build fills the output, a second finds nothing
 * to do, a touched source sets it going again, and a faulty page makes it fail.
 */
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
    public void A_build_with_unchanged_sources_is_skipped_a_changed_source_rebuilds_and_a_broken_page_fails()
    {
        var content = SmallContent.Create(Path.Combine(assets, "content"));
        var output = Path.Combine(assets, "out");
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, TextWriter.Null));

        var log = new StringWriter();
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, log));
        Assert.Contains("up to date", log.ToString());

        // A trailing space leaves the JSON's meaning alone, so the changed file itself is what
        // must trigger the build.
        File.AppendAllText(Path.Combine(content, "sounds", "button.json"), " ");
        log = new StringWriter();
        Assert.Equal(0, ContentBuild.Run(content, output, force: false, log));
        Assert.Contains("building", log.ToString());

        // A page beyond its limits fails the whole build by name, and the built page stays as it was.
        var pack = File.ReadAllBytes(Path.Combine(output, "page01.pack"));
        // Ten strips, 100 wide and each with its own colour, replace the valid page, at x = 0 to
        // 900.
        File.WriteAllText(Path.Combine(content, "pages", "page01.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 903"><g id="layer0">
            """ + string.Concat(Enumerable.Range(0, 10).Select(i => $"""<rect x="{i * 100}" y="0" width="100" height="903" fill="{Pages.PageBuilderTests.TenHues[i]}"/>""")) + "</g></svg>");
        log = new StringWriter();
        Assert.Equal(1, ContentBuild.Run(content, output, force: false, log));
        Assert.Contains("content: failed: page01", log.ToString());
        Assert.Equal(pack, File.ReadAllBytes(Path.Combine(output, "page01.pack")));
    }
}
