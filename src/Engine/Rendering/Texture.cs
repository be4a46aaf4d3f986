namespace Paintpots.Engine;

/// <summary>
/// An RGBA 32-bit texture without mipmaps. Texels are stored from the bottom row up, so texel
/// (x, y) and texture coordinate (u, v) both count from the bottom-left corner.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height)
    {
        Resize(width, height);
    }

    public string Name { get; set; } = "";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color32[] Pixels { get; private set; } = [];
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public int Version { get; private set; }

    /// <summary>
    /// Whether the texels stay in memory once the renderer has its own copy. Only a texture the
    /// game reads back (a colour picker's field) needs them; a large atlas or page picture that is
    /// only drawn is set false, so that it is not held twice, here and in the graphics driver.
    /// </summary>
    public bool Readable { get; set; } = true;

    /// <summary>The texels are gone (not readable, and copied by the renderer); reading them fails.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>Lets the texels go once the renderer holds its copy; a readable texture keeps them.</summary>
    public void ReleasePixelsAfterUpload()
    {
        if (Readable || PixelsReleased) return;
        Pixels = [];
        PixelsReleased = true;
    }

    /// <summary>Replaces the contents with a decoded PNG, taking the image's own size. False when the bytes are no PNG it reads.</summary>
    public bool LoadImage(ReadOnlySpan<byte> png)
    {
        if (!PngDecoder.TryDecode(png, out int w, out int h, out var pixels)) return false;
        Width = w;
        Height = h;
        Pixels = pixels;
        PixelsReleased = false;
        Version++;
        return true;
    }

    public static Texture? FromPng(ReadOnlySpan<byte> png, string name = "")
    {
        var t = new Texture(1, 1) { Name = name };
        return t.LoadImage(png) ? t : null;
    }

    public Color32 GetPixel(int x, int y)
    {
        if (PixelsReleased) throw new InvalidOperationException($"The texels of {Name} were let go after upload; a texture read back must stay readable.");
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return Pixels[y * Width + x];
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        Pixels[y * Width + x] = c;
        Version++;
    }

    /// <summary>The bilinear sample at (u, v), texel centres at (i + 0.5) / size, clamped at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Color c00 = GetPixel(x0, y0), c10 = GetPixel(x0 + 1, y0), c01 = GetPixel(x0, y0 + 1), c11 = GetPixel(x0 + 1, y0 + 1);
        return Color.Lerp(Color.Lerp(c00, c10, fx), Color.Lerp(c01, c11, fx), fy);
    }

    private void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new Color32[Width * Height];
        Version++;
    }
}
