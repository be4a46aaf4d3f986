namespace Paintpots.Engine.Raylib;

/// <summary>
/// Writes a picture as an uncompressed 32-bit TGA, rows from the top: raylib's own build here has
/// no TGA writer, and the format is a short header and the pixels.
/// </summary>
public static class TgaFile
{
    public const int HeaderLength = 18;

    /// <summary>Writes <paramref name="rgba"/> (rows from the top, four bytes a pixel) to a new file; a failed write throws <see cref="IOException"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width is < 1 or > ushort.MaxValue || height is < 1 or > ushort.MaxValue || rgba.Length < width * height * 4)
            throw new ArgumentException($"a {width}x{height} picture cannot be a TGA");
        var header = new byte[HeaderLength];
        header[2] = 2; // uncompressed true colour
        header[12] = (byte)width;
        header[13] = (byte)(width >> 8);
        header[14] = (byte)height;
        header[15] = (byte)(height >> 8);
        header[16] = 32;
        header[17] = 0x28; // eight bits of alpha, first row at the top
        var row = new byte[width * 4];
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        file.Write(header);
        for (int y = 0; y < height; y++)
        {
            var source = rgba.Slice(y * width * 4, width * 4);
            for (int i = 0; i < row.Length; i += 4)
            {
                row[i] = source[i + 2];
                row[i + 1] = source[i + 1];
                row[i + 2] = source[i];
                row[i + 3] = source[i + 3];
            }
            file.Write(row);
        }
        file.Flush(flushToDisk: true);
    }
}
