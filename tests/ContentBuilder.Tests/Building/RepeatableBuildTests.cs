/*
 * Builds the small content folder twice, first to disk through the normal entry point and then in
 * memory, and compares the two. Before that, the build on disk is validated against its manifest
 * and the contact sheet is looked for beside the assets, not among them. The comparison covers the
 * three groups of output separately: built-in resources, pack entries and whole files.
 */
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Building;

public sealed class RepeatableBuildTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "pp-build-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_build_matches_its_manifest_keeps_the_contact_sheet_out_of_the_assets_and_repeats_byte_for_byte()
    {
        var content = SmallContent.Create(Path.Combine(root, "content"));
        var assets = Path.Combine(root, "assets");
        // A sheet left among the assets by an older build goes.
        Directory.CreateDirectory(assets);
        File.WriteAllText(Path.Combine(assets, ContactSheet.File), "old");
        Assert.Equal(0, ContentBuild.Run(content, assets, force: true, TextWriter.Null));
        Assert.Empty(AssetValidator.Validate(assets, Manifest.Load(content)).Faults);
        Assert.False(File.Exists(Path.Combine(assets, ContactSheet.File)));
        // The size also rules out the three-byte "old" sheet having simply been moved here.
        Assert.True(new FileInfo(Path.Combine(root, ContactSheet.File)).Length > 1000);

        // Returns its results without the assets folder being passed in, so the files from the
        // first build stay there to compare with.
        var again = ContentBuild.BuildAll(content, new Progress(TextWriter.Null));
        foreach (var (path, bytes) in again.Builtin)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(assets, "builtin", path))), path);
        foreach (var (pack, entries) in again.Packs)
        {
            using var stream = File.OpenRead(Path.Combine(assets, pack));
            var written = PackFile.ReadEntries(stream);
            // Sorted names are compared first, so an entry missing from or added to the written
            // pack fails even when the shared ones match.
            Assert.Equal(entries.Keys.Order(), written.Keys.Order());
            foreach (var (name, bytes) in entries) Assert.True(bytes.AsSpan().SequenceEqual(written[name]), $"{pack}:{name}");
        }
        // The page pack, whose pictures the application pack's thumbnails are drawn from, and the icons.
        Assert.Equal(["page01.pack"], again.Files.Keys.Where(f => f.EndsWith(".pack", StringComparison.Ordinal)));
        Assert.Contains("icons/paintpots.ico", again.Files.Keys);
        // Unlike the packs above, these are compared as whole files, container bytes included.
        foreach (var (file, bytes) in again.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(assets, file))), file);
    }
}
