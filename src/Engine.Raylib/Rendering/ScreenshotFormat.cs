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
    /// Whether the written file holds the whole picture: a PNG must decode to the frame's size; the
    /// other formats, whose size cannot be told in advance, must at least not be empty.
    /// </summary>
    public static bool IsWhole(string file, int width, int height)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length == 0) return false;
        if (!file.EndsWith(".png", StringComparison.Ordinal)) return true;
        var picture = Texture.FromPng(File.ReadAllBytes(file));
        return picture != null && picture.Width == width && picture.Height == height;
    }
}
