using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Plain pictures drawn in code, for when neither the application pack nor the built-in copy of
/// its art can be read: the bar's faces as coloured discs with simple white signs, the page tiles
/// as cream cards, the backdrop as sky. Each keeps the layout of its atlas, so every entry shows
/// where the real art would.
/// </summary>
public static class PlainArt
{
    private const int Sheet = 256;
    private static readonly Color32 Clear = new(0, 0, 0, 0);
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>The bar's atlas (<see cref="BarAtlas"/>): each face a disc of its button's colour, each moving part a white sign.</summary>
    public static Texture Buttons()
    {
        var t = new Texture(Sheet, Sheet) { Name = "plain buttons" };
        Array.Fill(t.Pixels, Clear);
        Disc(t, BarAtlas.settings, new Color32(38, 166, 154, 255));
        Disc(t, BarAtlas.pages, new Color32(251, 140, 0, 255));
        Disc(t, BarAtlas.palitra, new Color32(126, 87, 194, 255));
        Disc(t, BarAtlas.clean, new Color32(216, 27, 96, 255));
        Disc(t, BarAtlas.close, new Color32(216, 27, 96, 255));
        Fill(t, BarAtlas.pages2, (x, y) => MathF.Abs(x) < 0.92f && MathF.Abs(y) < 0.8f, new Color32(251, 140, 0, 255));
        // Signs: a ring (settings), four cards (pages), three dots (palette), a cross (clean, close).
        Fill(t, BarAtlas.settings_animate, Ring, White);
        Fill(t, BarAtlas.settings_animate2, Ring, White);
        Fill(t, BarAtlas.pages_animate, (x, y) => MathF.Abs(x) is > 0.1f and < 0.7f && MathF.Abs(y) is > 0.1f and < 0.7f, White);
        Fill(t, BarAtlas.palitra_animate, (x, y) => Near(x, y, -0.4f, -0.25f) || Near(x, y, 0.4f, -0.25f) || Near(x, y, 0f, 0.4f), White);
        Fill(t, BarAtlas.clean_animate, Cross, White);
        Fill(t, Inset(BarAtlas.close, 0.6f), Cross, White);
        return t;
    }

    /// <summary>A page thumbnail as a cream card: every tile of the pages menu shows and takes taps.</summary>
    public static Texture Tiles() => Plain(new Color32(255, 248, 225, 255), "plain tiles");

    /// <summary>A plain sky behind the page.</summary>
    public static Texture Backdrop() => Plain(new Color32(170, 220, 250, 255), "plain backdrop");

    private static Texture Plain(Color32 colour, string name)
    {
        var t = new Texture(4, 4) { Name = name };
        Array.Fill(t.Pixels, colour);
        return t;
    }

    private static bool Ring(float x, float y) => (x * x + y * y) is > 0.16f and < 0.64f;

    private static bool Cross(float x, float y) => MathF.Abs(x) < 0.75f && MathF.Abs(y) < 0.75f && (MathF.Abs(x - y) < 0.25f || MathF.Abs(x + y) < 0.25f);

    private static bool Near(float x, float y, float cx, float cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) < 0.08f;

    private static void Disc(Texture t, float[] uv, Color32 colour) => Fill(t, uv, (x, y) => x * x + y * y < 0.9f, colour);

    private static float[] Inset(float[] uv, float f)
    {
        float cx = (uv[0] + uv[2]) / 2, cy = (uv[1] + uv[3]) / 2, hw = (uv[2] - uv[0]) / 2 * f, hh = (uv[3] - uv[1]) / 2 * f;
        return [cx - hw, cy - hh, cx + hw, cy + hh];
    }

    // Paints the texels of the entry's rectangle for which the shape, in coordinates from −1 to 1
    // across the rectangle, holds.
    private static void Fill(Texture t, float[] uv, Func<float, float, bool> shape, Color32 colour)
    {
        int x0 = (int)(uv[0] * t.Width), y0 = (int)(uv[1] * t.Height);
        int x1 = Math.Min(t.Width, (int)MathF.Ceiling(uv[2] * t.Width)), y1 = Math.Min(t.Height, (int)MathF.Ceiling(uv[3] * t.Height));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float sx = ((x + 0.5f - x0) / (x1 - x0)) * 2 - 1, sy = ((y + 0.5f - y0) / (y1 - y0)) * 2 - 1;
                if (shape(sx, sy)) t.Pixels[y * t.Width + x] = colour;
            }
    }
}
