/*
 * Tests the texture's pixel access, bilinear sampling, PNG decoding and release of texels after
 * upload. Row 0 of a texture is the bottom one, while a PNG stores its top row first, so decoding
 * has to turn the rows over. The PNG files are built in memory by Png, which filters and
 * compresses the rows and uses Chunk, Paeth and Crc32 for the format's details. This lets a test
 * choose the filter, the palette or a faulty size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Paintpots.Engine.Tests.Rendering;

public sealed class TextureTests
{
    // A 2 × 2 texture: black and red on the bottom row, green and white on the top row.
    private static Texture Checker()
    {
        var t = new Texture(2, 2);
        t.SetPixel(0, 0, new Color32(0, 0, 0));
        t.SetPixel(1, 0, new Color32(255, 0, 0));
        t.SetPixel(0, 1, new Color32(0, 255, 0));
        t.SetPixel(1, 1, new Color32(255, 255, 255));
        return t;
    }

    [Theory]
    // Texel centres give the texel itself.
    [InlineData(0.25f, 0.25f, 0, 0, 0)]
    [InlineData(0.75f, 0.25f, 1, 0, 0)]
    [InlineData(0.25f, 0.75f, 0, 1, 0)]
    [InlineData(0.75f, 0.75f, 1, 1, 1)]
    // Half-way between two centres blends them equally; the middle blends all four.
    [InlineData(0.5f, 0.25f, 0.5f, 0, 0)]
    [InlineData(0.25f, 0.5f, 0, 0.5f, 0)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.25f)]
    // A quarter of the way from the black centre to the red one.
    [InlineData(0.375f, 0.25f, 0.25f, 0, 0)]
    // Outside the centres the edge texels hold: no wrapping round to the far side.
    [InlineData(0f, 0f, 0, 0, 0)]
    [InlineData(1f, 0.25f, 1, 0, 0)]
    [InlineData(1f, 1f, 1, 1, 1)]
    public void Bilinear_samples_blend_the_texel_centres(float u, float v, float r, float g, float b)
    {
        // With two texels across, u maps to the texel position u * 2 - 0.5. For u 0.375 that is
        // 0.25, a quarter of the way from black to red, which gives a red of 0.25.
        var c = Checker().GetPixelBilinear(u, v);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(1f, c.A, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_png_decodes_with_its_first_row_at_the_top_whatever_the_row_filter(byte filter)
    {
        // 3 × 2 RGBA: top row red, green, blue; bottom row white, half-transparent grey, black.
        byte[][] rows =
        [
            [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255],
            [255, 255, 255, 255, 128, 128, 128, 128, 0, 0, 0, 255],
        ];
        // Starts at another size, so a successful load must also resize the texture.
        var texture = new Texture(1, 1);

        Assert.True(texture.LoadImage(Png(3, 2, rows, filter)));

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // The PNG's second row, with white at its left, ends up as row 0.
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(128, 128, 128, 128), texture.GetPixel(1, 0));
        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel(2, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(0, 1));
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel(1, 1));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel(2, 1));
    }

    [Fact]
    public void Bytes_that_are_no_png_leave_the_texture_as_it_was()
    {
        var texture = Checker();
        // The signature takes 8 bytes and the IHDR chunk 25, so cutting at 40 leaves a valid
        // header and breaks off inside the IDAT chunk's own header. The load must fail without
        // having applied the new size.
        var truncated = Png(3, 2, [new byte[12], new byte[12]], 0)[..40];
        Assert.False(texture.LoadImage("not a png at all"u8));
        Assert.False(texture.LoadImage(truncated));
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(new Color32(255, 0, 0), texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_palette_png_decodes_through_its_palette_and_a_bad_index_or_size_is_refused()
    {
        // Two RGB entries: index 0 is (10, 20, 30) and index 1 is (200, 100, 50).
        byte[] palette = [10, 20, 30, 200, 100, 50];
        var texture = new Texture(1, 1);

        Assert.True(texture.LoadImage(Png(2, 1, [[1, 0]], 0, colorType: 3, palette)));
        Assert.Equal(new Color32(200, 100, 50), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(10, 20, 30), texture.GetPixel(1, 0));

        // Index 2 points past the two entries of the palette.
        Assert.False(texture.LoadImage(Png(2, 1, [[0, 2]], 0, colorType: 3, palette)));
        // The header claims 100,000 pixels across while the data holds a row of two.
        Assert.False(texture.LoadImage(Png(100_000, 1, [[0, 0]], 0, colorType: 3, palette)));
        // Both refused images leave the size from the first load in place.
        Assert.Equal((2, 1), (texture.Width, texture.Height));
    }

    [Fact]
    public void Only_a_texture_not_readable_lets_its_texels_go_after_upload_and_a_new_image_brings_them_back()
    {
        var readable = Checker();
        // Has no effect here, because a texture is readable unless told otherwise.
        readable.ReleasePixelsAfterUpload();
        Assert.Equal(new Color32(255, 0, 0), readable.GetPixel(1, 0));

        var drawn = Checker();
        drawn.Readable = false;
        drawn.ReleasePixelsAfterUpload();
        Assert.True(drawn.PixelsReleased);
        Assert.Empty(drawn.Pixels);
        // The size outlives the texels; only reading a pixel throws.
        Assert.Equal((2, 2), (drawn.Width, drawn.Height));
        Assert.Throws<InvalidOperationException>(() => drawn.GetPixel(0, 0));

        Assert.True(drawn.LoadImage(Png(1, 1, [[9, 8, 7, 255]], 0)));
        Assert.False(drawn.PixelsReleased);
        Assert.Equal(new Color32(9, 8, 7), drawn.GetPixel(0, 0));
    }

    [Fact]
    public void A_picture_loaded_as_an_asset_is_only_drawn_until_the_game_marks_it_readable()
    {
        // Takes the decoder registered for textures, the route by which an asset is loaded,
        // instead of calling LoadImage directly.
        Assert.True(AssetFormats.TryGet(typeof(Texture), out _, out var decode));
        var texture = (Texture)decode(Png(1, 1, [[1, 2, 3, 255]], 0), "picture")!;
        Assert.False(texture.Readable);
    }

    /// <summary>An 8-bit PNG (RGBA, or palette indices with a palette) of the given rows, top first, each written with one filter type.</summary>
    private static byte[] Png(int width, int height, byte[][] rows, byte filter, byte colorType = 6, byte[]? palette = null)
    {
        // The filters predict from the same byte of the pixel to the left: four bytes back for
        // RGBA, one for palette indices.
        int bpp = colorType == 6 ? 4 : 1;
        using var raw = new MemoryStream();
        // The row above the first one counts as all zeros.
        var previous = new byte[rows[0].Length];
        foreach (var row in rows)
        {
            raw.WriteByte(filter);
            for (int i = 0; i < row.Length; i++)
            {
                // The neighbours are left, above and above left. Those beyond the left edge count
                // as zero.
                int a = i >= bpp ? row[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                // The cast wraps modulo 256, as the format requires. With filter 1 the second
                // pixel's red in the decoding test is 0 - 255 = -255, stored as 1, and the decoder
                // gets 1 + 255 = 256, which wraps back to 0.
                raw.WriteByte((byte)(row[i] - predicted));
            }
            // Prediction uses the unfiltered bytes, so the plain row is kept and not what was
            // written.
            previous = row;
        }
        using var compressed = new MemoryStream();
        // The stream has to be disposed before the bytes are taken, since only then is the end of
        // the compressed data written. Leaving the memory stream open keeps it usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());

        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        // The palette has to come before the image data that refers to it.
        if (palette != null) Chunk(png, "PLTE", palette);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, then c. For a 10, b
    /// 20 and c 15 the estimate is 15, so c is returned. Another tie order would not match what PNG
    /// decoders undo.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, while the checksum
    /// covers the type as well.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        png.Write(number);
    }

    /// <summary>
    /// The standard CRC-32 worked out bit by bit, lowest bit first. It starts from all ones and is
    /// inverted at the end; without either step the checksums would not match those of the PNG
    /// format.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
