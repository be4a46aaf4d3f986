namespace Paintpots.Engine.Raylib;

/// <summary>
/// Saves a frame's picture under the name asked for, whole or not at all: the picture goes to a
/// temporary file beside the target, is checked whole by its own structure, and only then is
/// renamed over the name, so a full disk or a crash never leaves a cut-off picture there.
/// </summary>
public static unsafe class ScreenshotFile
{
    /// <summary>Saves a picture given as RGBA bytes, rows from the top, as <see cref="Save(Rl.Image, string)"/> does.</summary>
    public static void Save(ReadOnlySpan<byte> rgba, int width, int height, string path)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes cannot hold a {width}x{height} picture");
        fixed (byte* pixels = rgba)
        {
            var image = new Rl.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
            Save(image, path);
        }
    }

    /// <summary>Saves <paramref name="image"/> to <paramref name="path"/>; throws <see cref="IOException"/> saying why when it cannot.</summary>
    public static void Save(Rl.Image image, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string extension = ScreenshotFormat.WrittenExtension(full);
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.partial{extension}");
        try
        {
            File.Delete(temp);
            if (extension == ".tga") WriteTga(image, temp);
            else if (!RL.ExportImage(image, temp))
                throw new IOException($"the {extension[1..].ToUpperInvariant()} picture could not be written");
            if (!ScreenshotFormat.IsWhole(temp, image.Width, image.Height))
                throw new IOException("the picture was cut short (is the disk full?)");
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    private static void WriteTga(Rl.Image image, string path)
    {
        var pixels = image;
        bool converted = image.Format != Rl.PixelFormat.UncompressedR8G8B8A8;
        if (converted)
        {
            pixels = RL.ImageCopy(image);
            RL.ImageFormat(&pixels, Rl.PixelFormat.UncompressedR8G8B8A8);
        }
        try
        {
            TgaFile.Write(path, new ReadOnlySpan<byte>(pixels.Data, pixels.Width * pixels.Height * 4), pixels.Width, pixels.Height);
        }
        finally
        {
            if (converted) RL.UnloadImage(pixels);
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
