/*
 * These tests check that a reader gets back what its writer put out, for materials, fonts, WAV
 * clips and particle effects. Each builds a value in memory, passes it through the format's Write
 * and Read, and compares the result with the start value. The last test feeds damaged bytes to the
 * same four readers and expects InvalidDataException. No test depends on another or on a file on
 * disk.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Formats;

public class DecoderRoundTripTests
{
    [Fact]
    public void Material_keeps_every_field_and_resolves_its_texture_by_path()
    {
        var file = new MaterialFile { Name = "menu", Shader = "text", Color = [0.1f, 0.2f, 0.3f, 0.4f], Texture = "menu.pak/x", RenderQueue = 3012 };
        var texture = new Texture(2, 2);
        string? asked = null;

        // The last two arguments are a fallback name and a texture lookup. The written file has
        // its own name, so "ignored" must not show up, and the lambda records which path the
        // reader asks for.
        var material = MaterialFormat.Read(MaterialFormat.Write(file), "ignored", p => { asked = p; return texture; });

        Assert.Equal("menu", material.Name);
        Assert.Equal("text", material.Shader);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), material.Color);
        Assert.Equal(3012, material.RenderQueue);
        Assert.Equal("menu.pak/x", asked);
        Assert.Same(texture, material.MainTexture);
    }

    [Fact]
    public void Material_without_texture_asks_for_none()
    {
        // The lookup throws, so the test fails if the reader calls it for a material with no
        // texture. Without a stored name the argument "plain" becomes the name.
        var material = MaterialFormat.Read(MaterialFormat.Write(new MaterialFile()), "plain", _ => throw new InvalidOperationException());
        Assert.Null(material.MainTexture);
        Assert.Equal("plain", material.Name);
    }

    [Fact]
    public void Font_keeps_glyphs_metrics_and_atlas()
    {
        // The glyphs cover negative numbers, a space whose fields are zero except the last, and a
        // code point (0x0A13) that does not fit in one byte.
        Glyph[] glyphs =
        [
            new('A', 0, 0.5f, 0.25f, 1, -0.01f, -0.02f, 0.6f, 0.75f, 0.62f),
            new(' ', 0, 0, 0, 0, 0, 0, 0, 0, 0.25f),
            new(0x0A13, 0.5f, 0, 1, 0.5f, 0, 0, 0.7f, 0.7f, 0.8f),
        ];
        var png = TinyPng(4, 2);

        var font = FontFormat.Read(FontFormat.Write(glyphs, 0.78f, 0.22f, png), "Arial");

        Assert.Equal(0.78f, font.Ascent);
        Assert.Equal(0.22f, font.Descent);
        Assert.Equal((4, 2), (font.Atlas.Width, font.Atlas.Height));
        foreach (var g in glyphs)
        {
            Assert.True(font.TryGetGlyph(g.CodePoint, out var read));
            Assert.Equal(g, read);
        }
    }

    [Fact]
    public void Wav_keeps_samples_channels_and_rate_and_skips_unknown_chunks()
    {
        // Six samples in two channels make three frames, with values near both ends of the 16-bit
        // range.
        var clip = new AudioClip("dot1", [0, 1, -1, short.MaxValue, short.MinValue + 1, 1234], 2, 22050);
        var bytes = WavFormat.Write(clip);

        var read = WavFormat.Read(bytes, "dot1");
        Assert.Equal(clip.Samples, read.Samples);
        Assert.Equal((2, 22050), (read.Channels, read.SampleRate));

        // A LIST chunk between "fmt " and "data", as many editors write.
        var withList = bytes[..36].Concat("LIST"u8.ToArray()).Concat(BitConverter.GetBytes(3)).Concat(new byte[] { 1, 2, 3, 0 }).Concat(bytes[36..]).ToArray();
        // The inserted chunk has the odd length 3 and a padding byte after it. A reader that skips
        // only three bytes would look for "data" one byte too early. The RIFF size in the header
        // still counts the shorter file, so the samples are complete only if the reader does not
        // stop there.
        Assert.Equal(clip.Samples, WavFormat.Read(withList, "dot1").Samples);
    }

    [Fact]
    public void Particle_effect_keeps_bursts_colours_vectors_and_curves()
    {
        var effect = new ParticleEffectDefinition
        {
            Name = "finish-effect",
            Bursts = [new(0, 40), new(0.1f, 20)],
            Lifetime = 1.6f, LifetimeJitter = 0.35f, SpeedMin = 6, SpeedMax = 14, Gravity = 7, SpreadDegrees = 90,
            Direction = new Vector3(0, 0, -1), StartSizeMin = 0.6f, StartSizeMax = 1.4f,
            SizeOverLife = [0.4f, 1, 0], AlphaOverLife = [1, 0.5f, 0],
            ColorA = new Color(1, 0.35f, 0.45f, 1), ColorB = new Color(0.3f, 0.8f, 1, 0.5f),
            Texture = "interface.pak/confetti", RenderQueue = 3011,
        };

        var read = ParticleEffectFormat.Read(ParticleEffectFormat.Write(effect), "other");

        // Comparing the two outputs covers every field that Write stores. A field Write left out
        // would be missing from both, so some fields are also compared directly below.
        Assert.Equal(ParticleEffectFormat.Write(effect), ParticleEffectFormat.Write(read));
        Assert.Equal(effect.Bursts, read.Bursts);
        Assert.Equal(effect.Direction, read.Direction);
        Assert.Equal(effect.ColorB, read.ColorB);
        Assert.Equal("finish-effect", read.Name);
    }

    /// <summary>
    /// The samples are wrong in different ways: too few numbers in a list, text that is not JSON, a
    /// wrong signature, a font that ends right after the number 1,000,000, and a clip cut at byte
    /// 40, just before the length of its data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "material", "{ \"color\": [1, 1] }"u8.ToArray() },
        { "material", "not json"u8.ToArray() },
        { "font", "PFNT"u8.ToArray().Concat(BitConverter.GetBytes(1)).Concat(new byte[8]).Concat(BitConverter.GetBytes(1_000_000)).ToArray() },
        { "font", "XXXX"u8.ToArray() },
        { "audio", "RIFF\0\0\0\0WAVEdata"u8.ToArray() },
        { "audio", WavFormat.Write(new AudioClip("c", [1, 2, 3], 1, 8000))[..40] },
        { "effect", "{ \"direction\": [1, 2] }"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_data_is_reported_as_invalid_data(string kind, byte[] bytes)
    {
        // The call is wrapped in an Action so that it runs inside the assertion. Any kind not
        // listed falls through to the effect reader, so a new kind needs its own arm.
        Action read = kind switch
        {
            "material" => () => MaterialFormat.Read(bytes, "m", _ => null),
            "font" => () => FontFormat.Read(bytes, "f"),
            "audio" => () => WavFormat.Read(bytes, "a"),
            _ => () => ParticleEffectFormat.Read(bytes, "e"),
        };
        Assert.ThrowsAny<InvalidDataException>(read);
    }

    private static byte[] TinyPng(int w, int h)
    {
        using var canvas = new Art.Canvas(w, h);
        canvas.Sk.Clear(SkiaSharp.SKColors.Red);
        return canvas.EncodePng();
    }
}
