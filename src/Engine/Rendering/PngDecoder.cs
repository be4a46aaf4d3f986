using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Paintpots.Engine;

/// <summary>
/// Reads non-interlaced PNG images of 8 bits per channel (grey, grey+alpha, RGB, RGBA, palette)
/// into RGBA texels stored bottom row first. Damaged or unsupported data makes it return false;
/// it never throws, whatever the bytes.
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
            // In long, so that a length near int.MaxValue cannot wrap round and pass the check.
            if (length < 0 || pos + 12L + length > png.Length) return false;
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) return false;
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
        long rawLength = (stride + 1L) * height;
        // Deflate packs at most about 1032 to 1: a header asking for more than the stream can hold
        // is damaged, and must not make us allocate hundreds of megabytes first.
        if (rawLength > idat.Length * 1100L + 4096) return false;
        var raw = new byte[rawLength];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            z.ReadExactly(raw);
        }
        // A damaged stream shows as any of these (a preset dictionary, for one, is an IOException).
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            return false;
        }

        // Rows are unfiltered in place; the row above is the previous slice (zeros for the first row).
        var zeros = new byte[stride];
        pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
        {
            int start = row * (stride + 1);
            int filter = raw[start];
            var line = raw.AsSpan(start + 1, stride);
            ReadOnlySpan<byte> prev = row == 0 ? zeros : raw.AsSpan(start - stride, stride);
            if (!Unfilter(filter, line, prev, channels)) return false;
            var target = pixels.AsSpan((height - 1 - row) * width, width);
            if (colorType == 6)
            {
                line.CopyTo(MemoryMarshal.AsBytes(target));
                continue;
            }
            for (int x = 0; x < width; x++)
            {
                if (colorType == 3 && line[x] * 3 + 2 >= palette!.Length) return false;
                target[x] = Texel(line, x * channels, colorType, palette, paletteAlpha);
            }
        }
        return true;
    }

    private static Color32 Texel(ReadOnlySpan<byte> line, int i, int colorType, byte[]? palette, byte[]? alpha) => colorType switch
    {
        0 => new Color32(line[i], line[i], line[i], 255),
        2 => new Color32(line[i], line[i + 1], line[i + 2], 255),
        3 => new Color32(palette![line[i] * 3], palette[line[i] * 3 + 1], palette[line[i] * 3 + 2],
            alpha != null && line[i] < alpha.Length ? alpha[line[i]] : (byte)255),
        4 => new Color32(line[i], line[i], line[i], line[i + 1]),
        _ => new Color32(line[i], line[i + 1], line[i + 2], line[i + 3]),
    };

    private static bool Unfilter(int filter, Span<byte> line, ReadOnlySpan<byte> prev, int bpp)
    {
        int n = line.Length;
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < n; i++) line[i] += line[i - bpp];
                return true;
            case 2:
            {
                int i = 0;
                if (Vector.IsHardwareAccelerated)
                    for (; i + Vector<byte>.Count <= n; i += Vector<byte>.Count)
                        (new Vector<byte>(line[i..]) + new Vector<byte>(prev[i..])).CopyTo(line[i..]);
                for (; i < n; i++) line[i] += prev[i];
                return true;
            }
            case 3:
                for (int i = 0; i < bpp; i++) line[i] += (byte)(prev[i] / 2);
                for (int i = bpp; i < n; i++) line[i] += (byte)((line[i - bpp] + prev[i]) / 2);
                return true;
            case 4:
                // The first pixel has no left or upper-left neighbour: Paeth reduces to "up".
                for (int i = 0; i < bpp; i++) line[i] += prev[i];
                for (int i = bpp; i < n; i++)
                {
                    int a = line[i - bpp], b = prev[i], c = prev[i - bpp];
                    int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - 2 * c);
                    line[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return true;
            default:
                return false;
        }
    }
}
