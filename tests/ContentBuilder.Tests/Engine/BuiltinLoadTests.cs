/*
 * Tests the builder and the engine together: what the build steps produce must load through the
 * game's resource store. The constructor runs four steps into one output, writes it to a temporary
 * folder and starts a headless host on that folder. Each test then loads resources by path without
 * extension and checks what came back.
 */
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Audio;
using Paintpots.ContentBuilder.Building;
using Paintpots.ContentBuilder.Data;
using Paintpots.ContentBuilder.Text;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Engine;

/// <summary>Built assets load through the engine's own resource store, by path and type, as the game asks for them.</summary>
public sealed class BuiltinLoadTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "pp-load-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public BuiltinLoadTests()
    {
        var context = new BuildContext(Building.ContentFolder.Find(), new BuildOutput());
        JsonAssetsStep.Run(context);
        SmallTextures.Run(context);
        FontStep.Run(context);
        SoundStep.Run(context);
        // The steps fill memory; their output must be on disk before the host is asked to load it.
        AssetWriter.Write(assets, context.Output);
        host = HeadlessHost.Create(new DeviceFacts { AssetsPath = assets }, new MemoryPreferenceStore());
    }

    public void Dispose()
    {
        // The host goes first, so it is no longer using the folder when that is deleted.
        host.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void A_material_brings_its_texture_from_the_builtin_resources()
    {
        var material = host.World.Resources.Load<Material>("mat/level-bg");
        Assert.NotNull(material);
        // Same, not Equal: the material and a direct load must share one texture object rather
        // than hold two copies.
        Assert.Same(host.World.Resources.Load<Texture>("interface.pak/void"), material.MainTexture);
    }

    [Fact]
    public void The_text_font_has_latin_and_cyrillic_and_the_symbol_font_its_nine_shapes()
    {
        var text = host.World.Resources.Load<Font>("fonts/Arial")!;
        foreach (char c in "AzÄßŁЖя0?")
        {
            Assert.True(text.TryGetGlyph(c, out var glyph), c.ToString());
            // The range catches glyphs that are present but empty or far too large.
            Assert.InRange(glyph.Height, 0.05f, 1.2f);
        }
        var symbols = host.World.Resources.Load<Font>("fonts/symbols")!;
        // Nine code points in a row, 0x0A13 to 0x0A1B.
        Assert.All(Enumerable.Range(0x0A13, 9), cp => Assert.True(symbols.TryGetGlyph(cp, out _)));
    }

    [Fact]
    public void Sounds_and_effects_load_by_their_paths()
    {
        var click = host.World.Resources.Load<AudioClip>("sound.pak/button")!;
        Assert.Equal(SoundStep.SampleRate, click.SampleRate);
        Assert.InRange(click.Length, 0.05f, 1f);
        // One loud sample shows the clip is not silence. Widening to int first keeps Math.Abs from
        // throwing on -32768.
        Assert.Contains(click.Samples, s => Math.Abs((int)s) > 10000);
        Assert.NotEmpty(host.World.Resources.Load<ParticleEffectDefinition>("interface.pak/finish-effect")!.Bursts);
    }
}
