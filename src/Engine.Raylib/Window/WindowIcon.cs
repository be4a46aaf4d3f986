namespace Paintpots.Engine.Raylib;

/// <summary>
/// The window's icon, handed to the desktop in every size given so that the task bar, the
/// window switcher and the title bar each pick the one that fits.
/// </summary>
public static class WindowIcon
{
    /// <summary>
    /// Sets the PNG files that exist as the icon of the open window; a missing or unreadable file
    /// is left out with a warning (the window then keeps the desktop's placeholder).
    /// </summary>
    /// <returns>How many sizes were set.</returns>
    public static unsafe int Set(IEnumerable<string> pngFiles)
    {
        var images = new List<Rl.Image>();
        foreach (var file in pngFiles)
        {
            if (!File.Exists(file))
            {
                Log.Warning($"Window icon: {file} is missing.");
                continue;
            }
            var image = RL.LoadImage(file);
            if (image.Data == null)
            {
                Log.Warning($"Window icon: {file} does not read as an image.");
                continue;
            }
            // The desktop takes icons only as 8-bit RGBA.
            if (image.Format != Rl.PixelFormat.UncompressedR8G8B8A8) RL.ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) return 0;
        var array = images.ToArray();
        fixed (Rl.Image* first = array) RL.SetWindowIcons(first, array.Length);
        foreach (var image in array) RL.UnloadImage(image);
        return array.Length;
    }
}
