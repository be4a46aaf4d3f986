using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>A screenshot read with the engine's PNG reader, its pixels addressed top row first.</summary>
public sealed class Frame
{
    private readonly Texture texture;

    private Frame(Texture texture) => this.texture = texture;

    public int Width => texture.Width;
    public int Height => texture.Height;

    /// <summary>The picture in the file, or null with the reason when it is not one.</summary>
    public static Frame? Read(string file, out string reason)
    {
        reason = "";
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = $"{file} cannot be read: {e.Message}"; return null; }
        var texture = Texture.FromPng(bytes, file);
        if (texture == null) { reason = $"{file} is not a PNG picture"; return null; }
        return new Frame(texture);
    }

    public Color32 At(int x, int y) => texture.GetPixel(x, Height - 1 - y);

    /// <summary>The pixel rectangle of an area given in fractions of the frame.</summary>
    public (int X0, int Y0, int X1, int Y1) Pixels(Area area) =>
        ((int)(area.X0 * Width), (int)(area.Y0 * Height), (int)(area.X1 * Width), (int)(area.Y1 * Height));

    public IEnumerable<Color32> In(Area area)
    {
        var (x0, y0, x1, y1) = Pixels(area);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return At(x, y);
    }

    public float Share(Area area, Func<Color32, bool> test)
    {
        int hits = 0, all = 0;
        foreach (var c in In(area))
        {
            all++;
            if (test(c)) hits++;
        }
        return all == 0 ? 0 : (float)hits / all;
    }

    public double Brightness(Area area) => In(area).Select(c => (double)(c.R + c.G + c.B)).DefaultIfEmpty(0).Average();

    public static bool IsDark(Color32 c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 110;

    /// <summary>The colour's hue in one of twelve 30-degree buckets (0 red, 4 green, 8 blue), or -1 when it is too pale or dark to tell.</summary>
    public static int HueBucket(Color32 c, float minSaturation, int minValue)
    {
        int max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        if (max < minValue || max == min || max - min < max * minSaturation) return -1;
        float d = max - min;
        float hue = max == c.R ? (c.G - c.B) / d : max == c.G ? 2 + (c.B - c.R) / d : 4 + (c.R - c.G) / d;
        return (int)((hue * 60 + 360) % 360 / 30f) % 12;
    }
}

/// <summary>A rectangle of the frame in fractions of its width and height.</summary>
public readonly record struct Area(float X0, float Y0, float X1, float Y1)
{
    public static readonly Area Whole = new(0, 0, 1, 1);
}
