using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Building;

public sealed class RepeatableBuildTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "pp-build-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void The_real_content_builds_to_its_manifest_and_a_second_build_gives_the_same_bytes()
    {
        var content = ContentFolder.Find();
        Assert.Equal(0, ContentBuild.Run(content, assets, force: true, TextWriter.Null));
        Assert.Empty(AssetValidator.Validate(assets, Manifest.Load(content)).Faults);

        var again = ContentBuild.BuildAll(content, new Progress(TextWriter.Null));
        foreach (var (path, bytes) in again.Builtin)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(assets, "builtin", path))), path);
        foreach (var (pack, entries) in again.Packs)
        {
            using var stream = File.OpenRead(Path.Combine(assets, pack));
            var written = PackFile.ReadEntries(stream);
            Assert.Equal(entries.Keys.Order(), written.Keys.Order());
            foreach (var (name, bytes) in entries) Assert.True(bytes.AsSpan().SequenceEqual(written[name]), $"{pack}:{name}");
        }
        // The page packs, whose pictures the application pack's thumbnails are drawn from.
        Assert.Equal(["page01.pack", "page02.pack", "page03.pack", "page04.pack"], again.Files.Keys.Where(f => f.EndsWith(".pack", StringComparison.Ordinal)));
        Assert.Contains("icons/paintpots.ico", again.Files.Keys);
        foreach (var (file, bytes) in again.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(assets, file))), file);
    }
}
