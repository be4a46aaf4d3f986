using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Paintpots.Engine.Tests.Decoding;

/// <summary>
/// Small damaged files of the kinds a broken download or disk leaves, each named for its fault.
/// Shared by the decoder tests and the game tests that put them inside packs.
/// </summary>
public static class DamagedInputs
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Damaged PNG images, 32–66 bytes each.</summary>
    public static readonly IReadOnlyDictionary<string, byte[]> Pngs = new Dictionary<string, byte[]>
    {
        ["IHDR shorter than 13 bytes"] = Png(Chunk("IHDR", [0, 0, 0, 1, 0, 0, 0, 1]), Chunk("IEND", [])),
        ["chunk length that overflows"] = [.. Signature, 0x7F, 0xFF, 0xFF, 0xF8, .. "IDAT"u8, 1, 2, 3, 4, 5, 6, 7, 8],
        ["zlib stream with a preset dictionary"] = Png(Header(1, 1), Chunk("IDAT", [0x78, 0xBB, 0, 0, 0, 1, 0x63, 0x60, 0, 0, 0, 2, 0, 1]), Chunk("IEND", [])),
        ["IDAT cut short"] = Png(Header(4, 4), Chunk("IDAT", [0x78, 0x9C, 0x63]), Chunk("IEND", [])),
        ["huge size, tiny stream"] = Png(Header(8192, 8192), Chunk("IDAT", [0x78, 0x9C, 0x03, 0x00]), Chunk("IEND", [])),
        ["palette index past the palette"] = Png(Header(1, 1, colorType: 3), Chunk("PLTE", [1, 2, 3]),
            Chunk("IDAT", [0x78, 0x9C, 0x63, 0xF8, 0x0F, 0x00, 0x01, 0x01, 0x01, 0x00]), Chunk("IEND", [])),
    };

    /// <summary>A good RGBA PNG of one colour, to build damaged variants from or to load whole.</summary>
    public static byte[] SolidPng(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var raw = new byte[(width * 4 + 1) * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                new[] { r, g, b, a }.CopyTo(raw, y * (width * 4 + 1) + 1 + x * 4);
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        return Png(Header(width, height), Chunk("IDAT", packed.ToArray()), Chunk("IEND", []));
    }

    public static IEnumerable<object[]> PngCases() => Pngs.Keys.Select(k => new object[] { k });

    private static byte[] Png(params byte[][] chunks) => [.. Signature, .. chunks.SelectMany(c => c)];

    private static byte[] Header(int width, int height, byte colorType = 6)
    {
        var data = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(data, width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), height);
        data[8] = 8;
        data[9] = colorType;
        return Chunk("IHDR", data);
    }

    private static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        return chunk;
    }
}
