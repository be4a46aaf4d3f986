/*
 * Tests the comparison between the manifest and the assets on disk, in both directions: listed but
 * not built, and built but not listed. The constructor lays out a tiny asset folder by hand, so no
 * content build is needed, and each test feeds manifest lines to Validate and reads the report's
 * faults. Tests that need damage or extra files write them into that folder first.
 */
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Building;

public sealed class ManifestCheckTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "pp-manifest-" + Guid.NewGuid().ToString("N"));

    public ManifestCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "builtin", "menu.pak"));
        File.WriteAllBytes(Path.Combine(assets, "builtin", "menu.pak", "modes.png"), Png());
        // Real picture data under a .bytes name, which a later test replaces with a damaged one.
        File.WriteAllBytes(Path.Combine(assets, "builtin", "menu.pak", "menub.bytes"), Png());
        using var pack = File.Create(Path.Combine(assets, "app.pack"));
        PackFile.Write(pack, [("fon.png", Png())]);
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);


    /// <summary>
    /// Each argument becomes one manifest line, so its position is the line number in a fault: the
    /// fifth argument is manifest.txt:5.
    /// </summary>
    private AssetValidator.Report Validate(params string[] lines)
    {
        var manifest = new Manifest();
        manifest.Parse(lines, "manifest.txt");
        return AssetValidator.Validate(assets, manifest);
    }

    [Fact]
    public void A_complete_listing_has_no_faults()
    {
        var report = Validate("texture menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon");
        Assert.Empty(report.Faults);
    }

    [Fact]
    public void A_listed_resource_that_was_not_built_is_a_fault()
    {
        var report = Validate("texture menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon",
            "audio sound.pak/button", "pack app.pack texture rate");
        // Faults are expected in this order, app.pack before builtin, although its manifest line
        // comes later.
        Assert.Equal(["missing: app.pack:rate.png (manifest.txt:5)", "missing: builtin/sound.pak/button.wav (manifest.txt:4)"], report.Faults);
    }

    [Fact]
    public void A_built_resource_that_is_not_listed_is_a_fault()
    {
        var report = Validate("texture menu.pak/modes");
        Assert.Equal(["not in the manifest: app.pack:fon.png", "not in the manifest: builtin/menu.pak/menub.bytes"], report.Faults);
    }

    [Fact]
    public void A_resource_that_does_not_decode_as_its_kind_is_a_fault()
    {
        var report = Validate("mesh menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon");
        // The kind decides the extension looked for, so the existing modes.png does not satisfy a
        // mesh entry.
        Assert.Contains(report.Faults, f => f.StartsWith("missing: builtin/menu.pak/modes.mesh"));
        File.WriteAllBytes(Path.Combine(assets, "builtin", "menu.pak", "modes.png"), [1, 2, 3]);
        Assert.Contains(Validate("texture menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon").Faults,
            f => f.StartsWith("damaged: builtin/menu.pak/modes.png"));
        // The data opens with the first four bytes of a PNG signature but holds no picture. The
        // modes.png written above is still damaged, so the test looks for one fault rather than
        // the exact list.
        File.WriteAllBytes(Path.Combine(assets, "builtin", "menu.pak", "menub.bytes"), [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0]);
        Assert.Contains(Validate("texture menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon").Faults,
            f => f.StartsWith("damaged: builtin/menu.pak/menub.bytes"));
    }

    [Fact]
    public void A_template_naming_a_mesh_that_was_not_built_is_a_fault()
    {
        // The template itself is listed and present; the fault must come from the mesh path inside
        // its child.
        File.WriteAllText(Path.Combine(assets, "builtin", "menu.pak", "pot.prefab"),
            "{ \"name\": \"pot\", \"children\": [ { \"mesh\": \"menu.pak/body\" } ] }");
        var report = Validate("texture menu.pak/modes", "bytes menu.pak/menub", "pack app.pack texture fon", "template menu.pak/pot");
        Assert.Equal(["builtin/menu.pak/pot.prefab refers to a missing builtin/menu.pak/body.mesh"], report.Faults);
    }

    [Fact]
    public void An_unreadable_manifest_line_is_a_fault()
    {
        // An unreadable line is reported, not thrown. Contains is used because the built files,
        // now unlisted, are faults as well.
        Assert.Contains("manifest.txt:1: cannot read \"picture menu.pak/modes\"", Validate("picture menu.pak/modes").Faults);
    }

    private static byte[] Png()
    {
        using var canvas = new Art.Canvas(2, 2);
        return canvas.EncodePng();
    }
}
