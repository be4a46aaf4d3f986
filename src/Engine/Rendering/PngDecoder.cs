using System.Buffers.Binary;
using System.IO.Compression;

namespace Paintpots.Engine;

/// <summary>
/// Reads non-interlaced PNG images of 8 bits per channel (grey, grey+alpha, RGB, RGBA, palette)
/// into RGBA texels stored bottom row first.
/// </summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    // Larger than any atlas the game draws; a damaged header asking for more must not exhaust memory.
    private const int MaxSide = 8192;

    public static bool TryDecode(ReadOnlySpan<byte> png, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) return false;
        int colorType = -1, bitDepth = 0, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            if (length < 0 || pos + 12 + length > png.Length) return false;
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                interlace = data[12];
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || bitDepth != 8 || interlace != 0) return false;
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (colorType == 3 && palette == null)) return false;

        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            z.ReadExactly(raw);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return false;
        }

        var prev = new byte[stride];
        var line = new byte[stride];
        pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
        {
            int filter = raw[row * (stride + 1)];
            Array.Copy(raw, row * (stride + 1) + 1, line, 0, stride);
            if (!Unfilter(filter, line, prev, channels)) return false;
            int target = (height - 1 - row) * width;
            for (int x = 0; x < width; x++)
            {
                if (colorType == 3 && line[x] * 3 + 2 >= palette!.Length) return false;
                pixels[target + x] = Texel(line, x * channels, colorType, palette, paletteAlpha);
            }
            (prev, line) = (line, prev);
        }
        return true;
    }

    private static Color32 Texel(byte[] line, int i, int colorType, byte[]? palette, byte[]? alpha) => colorType switch
    {
        0 => new Color32(line[i], line[i], line[i], 255),
        2 => new Color32(line[i], line[i + 1], line[i + 2], 255),
        3 => new Color32(palette![line[i] * 3], palette[line[i] * 3 + 1], palette[line[i] * 3 + 2],
            alpha != null && line[i] < alpha.Length ? alpha[line[i]] : (byte)255),
        4 => new Color32(line[i], line[i], line[i], line[i + 1]),
        _ => new Color32(line[i], line[i + 1], line[i + 2], line[i + 3]),
    };

    private static bool Unfilter(int filter, byte[] line, byte[] prev, int bpp)
    {
        switch (filter)
        {
            case 0: return true;
            case 1:
                for (int i = bpp; i < line.Length; i++) line[i] += line[i - bpp];
                return true;
            case 2:
                for (int i = 0; i < line.Length; i++) line[i] += prev[i];
                return true;
            case 3:
                for (int i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= bpp ? line[i - bpp] : 0) + prev[i]) / 2);
                return true;
            case 4:
                for (int i = 0; i < line.Length; i++)
                {
                    int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    line[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return true;
            default: return false;
        }
    }
}
