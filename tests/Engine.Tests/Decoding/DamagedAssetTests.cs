/*
 * Feeds damaged PNG, pack, mesh, WAV and font bytes to their decoders, and for several kinds also
 * to the loader above them. Most inputs start as good bytes from the engine's own writers; With
 * and With32 then patch one field in a copy, or a slice cuts the end off. StoreWith puts bytes on
 * disk as a built-in resource, so the same damage can be tried through a ResourceStore. Good
 * inputs are read as well, to show that the refusals come from the damage.
 */
using System.Numerics;
using System.Text;
using Paintpots.Engine.Tests.Storage;

namespace Paintpots.Engine.Tests.Decoding;

/// <summary>
/// Damaged bytes meet the decoders and the loaders: each decoder refuses them with
/// <see cref="InvalidDataException"/> alone, and a loader turns that into a missing asset and a log line.
/// </summary>
public sealed class DamagedAssetTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each test case, so each case writes into a folder of its own.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(DamagedInputs.PngCases), MemberType = typeof(DamagedInputs))]
    public void A_damaged_png_is_no_texture_and_a_builtin_one_is_a_missing_resource_with_a_log_line(string fault)
    {
        byte[] png = DamagedInputs.Pngs[fault];
        Assert.Null(Texture.FromPng(png));
        var texture = new Texture(3, 2);
        Assert.False(texture.LoadImage(png));
        // A failed load must leave the texture as it was, here still 3 × 2.
        Assert.Equal((3, 2), (texture.Width, texture.Height));

        var store = StoreWith("art/broken.png", png);
        // The capture has to start before Load, which writes the line. The resource is asked for
        // without its file extension.
        using var log = new LogCapture();
        Assert.Null(store.Load<Texture>("art/broken"));
        Assert.Contains(log.Lines, l => l.StartsWith("Damaged resource art/broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_builtin_texture_loads_from_the_builtin_resources_with_its_size_and_texels()
    {
        // Here menu.pak is a plain folder under the built-in one, not a pack file.
        var store = StoreWith("menu.pak/swatch.png", DamagedInputs.SolidPng(3, 2, 10, 200, 30));
        var texture = store.Load<Texture>("menu.pak/swatch");
        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Texel (2, 1) is the last of a 3 × 2 image, so a picture decoded only in part would show
        // here.
        Assert.Equal(new Color32(10, 200, 30, 255), texture.GetPixel(2, 1));
        // A second load gives the same object, so callers share one texture.
        Assert.Same(texture, store.Load<Texture>("menu.pak/swatch"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("menu.pak/../../outside")]
    [InlineData("menu.pak\\..\\..\\outside")]
    [InlineData("ROOTED")]
    [InlineData("")]
    public void The_builtin_path_guard_refuses_paths_that_leave_the_builtin_folder(string path)
    {
        var store = StoreWith("menu.pak/inside.bytes", [1]);
        // A file that the climbing paths would reach, just outside the built-in folder.
        File.WriteAllBytes(Path.Combine(folder.Path, "outside.bytes"), [2]);
        // Attribute arguments must be constants, so a marker stands in the list and becomes the
        // absolute path here.
        if (path == "ROOTED") path = Path.Combine(folder.Path, "outside");
        Assert.Null(store.Load<TextAsset>(path));
        // Shows that the store does find files, so the null above is a refusal and not a store
        // that loads nothing.
        Assert.NotNull(store.Load<TextAsset>("menu.pak/inside"));
    }

    public static TheoryData<string, byte[]> DamagedPacks()
    {
        byte[] good = Pack(("a.bytes", [1, 2, 3]), ("b.bytes", [4, 5, 6, 7]));
        // Header: "PPAK", version, count (12 bytes); first name's length prefix at 12.
        var badName = (byte[])good.Clone();
        // Each 0xFF says that another byte follows, so five of them run past the five bytes a
        // 32-bit length may take.
        badName[12] = 0xFF;
        badName[13] = 0xFF;
        badName[14] = 0xFF;
        badName[15] = 0xFF;
        badName[16] = 0xFF;
        // Found by the fuzzer: a 7-bit length that decodes negative.
        var negativeName = (byte[])good.Clone();
        // Four bytes of 0x80 add only zeros, and 0x08 shifted by 28 bits sets bit 31, so the
        // length decodes to int.MinValue.
        new byte[] { 0x80, 0x80, 0x80, 0x80, 0x08 }.CopyTo(negativeName, 12);
        // 12 + 1 + 7 = 20: the header, the one-byte name length and the name. The entry's offset
        // is at 20 and its length at 28, eight bytes each, so cutting the pack to 20 bytes ends it
        // right after the first name.
        int firstOffset = 12 + 1 + "a.bytes".Length;
        return new()
        {
            { "bad 7-bit name length", badName },
            { "negative 7-bit name length", negativeName },
            { "offset that overflows", With(good, firstOffset, long.MaxValue) },
            { "length that overflows", With(good, firstOffset + 8, long.MaxValue - 1) },
            { "negative offset", With(good, firstOffset, -1) },
            { "entry cut off by the end of the file", good[..^1] },
            { "index cut short", good[..20] },
            { "count past the index", With32(good, 8, 3) },
            { "not a pack", "PNG!"u8.ToArray() },
            { "empty file", [] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedPacks))]
    public void A_damaged_pack_is_refused_as_invalid_data_and_opens_as_no_pack_with_a_log_line(string fault, byte[] pack)
    {
        // Assert.Throws wants exactly this type, so an overflow or end-of-stream exception that
        // escapes the reader fails the test.
        var e = Assert.Throws<InvalidDataException>(() => PackFile.ReadEntries(new MemoryStream(pack)));
        Assert.False(string.IsNullOrEmpty(e.Message), fault);
        var file = folder.File("damaged.pack");
        File.WriteAllBytes(file, pack);
        using var log = new LogCapture();
        Assert.Null(ResourcePack.Open(file));
        Assert.Contains(log.Lines, l => l.StartsWith("Unreadable pack", StringComparison.Ordinal));
    }

    [Fact]
    public void A_whole_pack_reads_every_entry_exactly()
    {
        // The same two entries that the damaged packs start from, read back whole.
        var entries = PackFile.ReadEntries(new MemoryStream(Pack(("a.bytes", [1, 2, 3]), ("b.bytes", [4, 5, 6, 7]))));
        Assert.Equal([1, 2, 3], entries["a.bytes"]);
        Assert.Equal([4, 5, 6, 7], entries["b.bytes"]);
    }

    public static TheoryData<string, byte[]> DamagedMeshes()
    {
        var triangle = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Uv = new Vector2[3], Triangles = [0, 1, 2] };
        // The last four bytes are the last index. With three vertices 2 is the highest valid
        // index, so 3 is the smallest one that is too large.
        byte[] good = MeshFormat.Write(triangle);
        // Header: "PMSH", version, flags, vertex count (12), index count (16); indices at the end.
        return new()
        {
            { "index equal to the vertex count", With32(good, good.Length - 4, 3) },
            { "negative index", With32(good, good.Length - 4, -1) },
            { "negative vertex count", With32(good, 12, -1) },
            { "vertex count past the data", With32(good, 12, int.MaxValue) },
            { "index count not a multiple of three", With32(good, 16, 2) },
            { "cut short", good[..^1] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedMeshes))]
    public void A_damaged_mesh_is_refused_as_invalid_data_and_loads_as_a_missing_mesh(string fault, byte[] mesh)
    {
        Assert.Throws<InvalidDataException>(() => MeshFormat.Read(mesh, fault));
        var store = StoreWith("shapes/bad.mesh", mesh);
        Assert.Null(store.Load<Mesh>("shapes/bad"));
    }

    [Fact]
    public void A_wav_with_zero_channels_or_no_rate_is_refused()
    {
        byte[] good = WavFormat.Write(new AudioClip("c", [1, 2, 3, 4], 1, 8000));
        Assert.Equal(4, WavFormat.Read(good, "c").Samples.Length);
        // "fmt " body: format (20), channels (22), rate (24).
        var noChannels = (byte[])good.Clone();
        // Only two bytes are written here; With32 at 22 would also overwrite the first half of the
        // rate at 24 and blur which fault is tested.
        BitConverter.GetBytes((short)0).CopyTo(noChannels, 22);
        Assert.Throws<InvalidDataException>(() => WavFormat.Read(noChannels, "c"));
        Assert.Throws<InvalidDataException>(() => WavFormat.Read(With32(good, 24, 0), "c"));
        // Byte 30 lies inside the format body that starts at 20, so the header itself is
        // incomplete.
        Assert.Throws<InvalidDataException>(() => WavFormat.Read(good[..30], "c"));
    }

    [Fact]
    public void The_font_atlas_bound_holds_at_its_exact_limit_and_refuses_one_byte_more()
    {
        byte[] atlas = DamagedInputs.SolidPng(2, 2, 255, 255, 255);
        byte[] font = FontFormat.Write([new Glyph('A', 0, 0, 1, 1, 0, 0, 1, 1, 1)], 0.8f, 0.2f, atlas);
        // The atlas comes last, with its four-byte length just before it.
        int lengthAt = font.Length - atlas.Length - 4;
        // Checks that the computed place really holds the length; otherwise the patches below
        // would hit some other field.
        Assert.Equal(atlas.Length, BitConverter.ToInt32(font, lengthAt));

        Assert.Single(FontFormat.Read(font, "f").Glyphs);
        // One byte too many in the length and one byte too few in the data are the same mismatch
        // from both sides.
        Assert.Throws<InvalidDataException>(() => FontFormat.Read(With32(font, lengthAt, atlas.Length + 1), "f"));
        Assert.Throws<InvalidDataException>(() => FontFormat.Read(font[..^1], "f"));
        // The glyph count: exactly what the data holds reads; one more cannot fit and is refused.
        Assert.Throws<InvalidDataException>(() => FontFormat.Read(With32(font, 16, (font.Length - 12) / 40 + 1), "f"));
        // A negative count would slip under a plain upper limit, so it is tried on its own.
        Assert.Throws<InvalidDataException>(() => FontFormat.Read(With32(font, 16, -1), "f"));
        // A count far past the data is refused before an array is made for it.
        Assert.Throws<InvalidDataException>(() => FontFormat.Read(With32(font, 16, int.MaxValue), "f"));
    }

    private ResourceStore StoreWith(string relative, byte[] bytes)
    {
        // The store is given the parent folder and looks in its builtin folder, which leaves room
        // for a test to put files outside it.
        var file = Path.Combine(folder.Path, "builtin", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return new ResourceStore(folder.Path);
    }

    private static byte[] Pack(params (string, byte[])[] entries)
    {
        using var stream = new MemoryStream();
        PackFile.Write(stream, entries);
        return stream.ToArray();
    }

    private static byte[] With(byte[] data, int at, long value)
    {
        // Works on a copy, because one good array serves many cases.
        var copy = (byte[])data.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// Writes four bytes where With writes eight; using With on a 32-bit field would also spoil the
    /// field after it.
    /// </summary>
    private static byte[] With32(byte[] data, int at, int value)
    {
        var copy = (byte[])data.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }
}
