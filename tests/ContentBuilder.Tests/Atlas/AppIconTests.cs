/*
 * Checks the application icons by running the icon step over the repository's content folder and
 * reading the bytes back from the in-memory output. The PNG files are decoded size by size, while
 * the ICO and ICNS containers are walked by hand, entry by entry, so a wrong offset or length
 * shows up. The tests share one build result and do not change it.
 */
using System.Buffers.Binary;
using System.Text;
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Building;
using Paintpots.ContentBuilder.Tests.Building;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Tests.Atlas;

public sealed class AppIconTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test; this way the icons are drawn once
    /// for the class.
    /// </summary>
    private static readonly BuildOutput Output = Build();

    private static BuildOutput Build()
    {
        var output = new BuildOutput();
        AppIcons.Run(new BuildContext(ContentFolder.Find(), output));
        return output;
    }

    [Fact]
    public void Every_desktop_size_is_a_square_png_of_that_size_with_a_clear_corner_and_an_opaque_middle()
    {
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            using var bitmap = SKBitmap.Decode(Output.Files[AppIcons.PngPath(size)]);
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(255, bitmap.GetPixel(size / 2, size / 2).Alpha);
        }
    }

    [Fact]
    public void The_ico_directory_points_at_a_png_of_each_size_it_names()
    {
        var ico = Output.Files["icons/paintpots.ico"];
        Assert.Equal((0, 1), (BitConverter.ToUInt16(ico, 0), BitConverter.ToUInt16(ico, 2)));
        int count = BitConverter.ToUInt16(ico, 4);
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // The header takes 6 bytes and each entry 16, so the third entry (i = 2) starts at
            // byte 38.
            int entry = 6 + 16 * i;
            // The width is a single byte and cannot hold 256, which is stored as 0.
            int size = ico[entry] == 0 ? 256 : ico[entry];
            int length = BitConverter.ToInt32(ico, entry + 8), offset = BitConverter.ToInt32(ico, entry + 12);
            using var bitmap = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.Equal(size, bitmap.Width);
            sizes.Add(size);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_icns_file_is_its_own_length_and_its_entries_cover_it_exactly()
    {
        var icns = Output.Files["icons/paintpots.icns"];
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        int at = 8;
        while (at < icns.Length)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            // The length counts the entry's own 8-byte header: the picture is length - 8 bytes,
            // and adding the length lands on the next entry.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            using var bitmap = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8).ToArray());
            Assert.NotNull(bitmap);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], types);
    }
}
