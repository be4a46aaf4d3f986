using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// The ".font" format: "PFNT", version, ascent, descent, glyph count, per glyph its code point and
/// the nine floats of <see cref="Glyph"/>, then the length of the atlas PNG and its bytes.
/// Little-endian. Metrics are in font units where one line is 1 high.
/// </summary>
public static class FontFormat
{
    public const string Extension = ".font";
    private const int Version = 1;
    private static ReadOnlySpan<byte> Magic => "PFNT"u8;

    public static byte[] Write(IReadOnlyList<Glyph> glyphs, float ascent, float descent, byte[] atlasPng)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(ascent);
            w.Write(descent);
            w.Write(glyphs.Count);
            foreach (var g in glyphs)
            {
                w.Write(g.CodePoint);
                w.Write(g.U0); w.Write(g.V0); w.Write(g.U1); w.Write(g.V1);
                w.Write(g.OffsetX); w.Write(g.OffsetY); w.Write(g.Width); w.Write(g.Height);
                w.Write(g.Advance);
            }
            w.Write(atlasPng.Length);
            w.Write(atlasPng);
        }
        return stream.ToArray();
    }

    /// <summary>Reads the asset; damaged data throws <see cref="InvalidDataException"/> only.</summary>
    public static Font Read(byte[] bytes, string name) => DecodeGuard.Run("font " + name, () => ReadChecked(bytes, name));

    private static Font ReadChecked(byte[] bytes, string name)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("Not a font.");
        if (r.ReadInt32() != Version) throw new InvalidDataException("Unknown font version.");
        float ascent = r.ReadSingle(), descent = r.ReadSingle();
        int count = r.ReadInt32();
        if (count < 0 || 12L + count * 40L > bytes.Length) throw new InvalidDataException("Glyph count does not fit the data.");
        var glyphs = new Glyph[count];
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = new Glyph(r.ReadInt32(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
                r.ReadSingle());
        }
        int pngLength = r.ReadInt32();
        if (pngLength < 0 || r.BaseStream.Position + pngLength > bytes.Length) throw new InvalidDataException("Atlas runs past the end.");
        var atlas = Texture.FromPng(r.ReadBytes(pngLength), name) ?? throw new InvalidDataException("Unreadable font atlas.");
        atlas.Readable = false;
        return new Font(name, atlas, glyphs, ascent, descent);
    }
}
