using Paintpots.Engine.Raylib;

namespace Paintpots.Tests.Screenshots;

/// <summary>
/// Every picture format through the window's own writer: whole on a roomy disk, and on a full one
/// neither a cut-off file under the name nor a leftover beside it, only a failure that says why.
/// </summary>
public sealed class ScreenshotFileTests : IDisposable
{
    private const int Size = 512;
    // Noise: no format can pack it into the full disk's 64 KiB.
    private static readonly byte[] Frame = Noise();
    private readonly string roomy = Directory.CreateTempSubdirectory("paintpots-shots-").FullName;

    public void Dispose() => Directory.Delete(roomy, recursive: true);

    private static byte[] Noise()
    {
        var pixels = new byte[Size * Size * 4];
        new Random(5).NextBytes(pixels);
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    [Theory]
    [InlineData("shot.png")]
    [InlineData("shot.jpg")]
    [InlineData("shot.bmp")]
    [InlineData("shot.tga")]
    public void Each_format_is_written_whole(string name)
    {
        var file = Path.Combine(roomy, name);
        ScreenshotFile.Save(Frame, Size, Size, file);
        Assert.True(ScreenshotFormat.IsWhole(file, Size, Size));
        Assert.False(ScreenshotFormat.IsWhole(file, Size + 1, Size));
        Assert.Equal([name], Directory.GetFiles(roomy).Select(Path.GetFileName));
    }

    [FullDiskTheory]
    [InlineData("shot.png")]
    [InlineData("shot.jpg")]
    [InlineData("shot.bmp")]
    [InlineData("shot.tga")]
    public void On_a_full_disk_each_format_fails_and_leaves_the_earlier_picture_alone(string name)
    {
        using var disk = new TinyDisk();
        var file = Path.Combine(disk.Path, name);
        File.WriteAllText(file, "the earlier picture");

        var failure = Assert.Throws<IOException>(() => ScreenshotFile.Save(Frame, Size, Size, file));
        Assert.NotEmpty(failure.Message);
        Assert.Equal("the earlier picture", File.ReadAllText(file));
        Assert.Equal([name], Directory.GetFiles(disk.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("cut.jpg")]
    [InlineData("cut.bmp")]
    [InlineData("cut.tga")]
    public void A_picture_cut_anywhere_is_not_whole(string name)
    {
        var file = Path.Combine(roomy, name);
        ScreenshotFile.Save(Frame, Size, Size, file);
        byte[] whole = File.ReadAllBytes(file);
        foreach (int length in new[] { 1, 20, whole.Length / 2, whole.Length - 1 })
        {
            File.WriteAllBytes(file, whole[..length]);
            Assert.False(ScreenshotFormat.IsWhole(file, Size, Size), $"{name} cut to {length} bytes");
        }
    }
}
