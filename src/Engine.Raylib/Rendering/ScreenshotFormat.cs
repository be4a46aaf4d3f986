using System.Buffers.Binary;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Which picture format a screenshot's name asks for: ".jpg" (or ".jpeg"), ".bmp" and ".tga" get
/// those formats; every other name, ".png" or none, gets a PNG.
/// </summary>
public static class ScreenshotFormat
{
    /// <summary>The extension raylib is given for the file, which decides what it writes.</summary>
    public static string WrittenExtension(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".jpg" or ".jpeg" => ".jpg",
        ".bmp" => ".bmp",
        ".tga" => ".tga",
        _ => ".png",
    };

    /// <summary>
    /// Whether the written file holds the whole picture of the frame's size, by the file's own
    /// structure: a PNG must decode; a BMP must be as long as its header says; a TGA must hold every
    /// pixel; a JPEG must name the size in its frame header and end with its end marker. A full
    /// disk cuts a file short, and each of these tells.
    /// </summary>
    public static bool IsWhole(string file, int width, int height)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length == 0) return false;
        byte[] bytes = File.ReadAllBytes(file);
        return WrittenExtension(file) switch
        {
            ".bmp" => IsWholeBmp(bytes, width, height),
            ".tga" => IsWholeTga(bytes, width, height),
            ".jpg" => IsWholeJpeg(bytes, width, height),
            _ => Texture.FromPng(bytes) is { } picture && picture.Width == width && picture.Height == height,
        };
    }

    private static bool IsWholeBmp(byte[] b, int width, int height) =>
        b.Length >= 54 && b[0] == 'B' && b[1] == 'M'
        && BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(2)) == (uint)b.Length
        && BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(18)) == width
        && Math.Abs(BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(22))) == height;

    private static bool IsWholeTga(byte[] b, int width, int height)
    {
        if (b.Length < TgaFile.HeaderLength) return false;
        int depth = b[16] / 8;
        return BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(12)) == width
            && BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(14)) == height
            && depth > 0
            && b.Length >= TgaFile.HeaderLength + b[0] + (long)width * height * depth;
    }

    private static bool IsWholeJpeg(byte[] b, int width, int height)
    {
        if (b.Length < 4 || b[0] != 0xFF || b[1] != 0xD8 || b[^2] != 0xFF || b[^1] != 0xD9) return false;
        // The segments before the scan: the frame header (SOFn) among them names the size.
        int at = 2;
        while (at + 4 <= b.Length && b[at] == 0xFF)
        {
            byte marker = b[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at + 2));
            bool frame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (frame)
                return at + 9 <= b.Length
                    && BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at + 5)) == height
                    && BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at + 7)) == width;
            if (marker == 0xDA || length < 2) return false;
            at += 2 + length;
        }
        return false;
    }
}
