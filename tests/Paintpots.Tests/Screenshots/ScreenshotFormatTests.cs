/*
 * Checks which format a file name selects and when ScreenshotFormat.IsWhole accepts a PNG. The
 * pictures are built in memory by Png and Chunk, then written whole, cut or empty to a temporary
 * folder that is deleted after each test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Paintpots.Engine.Raylib;

namespace Paintpots.Tests.Screenshots;

/// <summary>What a screenshot's name makes the window write, and when a written picture counts as whole.</summary>
public sealed class ScreenshotFormatTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paintpots-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("shot.png", ".png")]
    [InlineData("shot.PNG", ".png")]
    [InlineData("shot.jpg", ".jpg")]
    [InlineData("shot.jpeg", ".jpg")]
    [InlineData("shot.bmp", ".bmp")]
    [InlineData("shot.tga", ".tga")]
    [InlineData("shot.gif", ".png")]
    [InlineData("shot", ".png")]
    public void The_format_follows_the_name_and_anything_else_is_a_png(string name, string written) =>
        Assert.Equal(written, ScreenshotFormat.WrittenExtension(name));

    [Fact]
    public void A_png_is_whole_only_when_it_decodes_to_the_frame_size()
    {
        byte[] png = Png(4, 3);
        var file = Path.Combine(folder, "a.png");
        File.WriteAllBytes(file, png);
        Assert.True(ScreenshotFormat.IsWhole(file, 4, 3));
        // An intact picture of another size is refused too.
        Assert.False(ScreenshotFormat.IsWhole(file, 5, 3));
        // A full disk cuts the file short.
        File.WriteAllBytes(file, png[..(png.Length / 2)]);
        Assert.False(ScreenshotFormat.IsWhole(file, 4, 3));
        File.WriteAllBytes(file, []);
        Assert.False(ScreenshotFormat.IsWhole(file, 4, 3));
        // A missing file must give false, not an exception.
        Assert.False(ScreenshotFormat.IsWhole(Path.Combine(folder, "missing.png"), 4, 3));
    }

    private static byte[] Png(int width, int height)
    {
        // Each row is one filter byte and four bytes a pixel, so 4 by 3 takes (16 + 1) * 3 = 51
        // bytes.
        var raw = new byte[(width * 4 + 1) * height];
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last bytes, so this must end before packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel and colour type 6, which is RGBA and matches the four bytes a pixel
        // above.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length is big-endian and counts the data alone. The last four bytes are the place of the
    /// CRC and stay zero, so these pictures pass only while IsWhole does not verify it.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}
