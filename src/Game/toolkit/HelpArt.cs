using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Pictures of the helps that the atlases do not hold, drawn in code: the open door of the leave dialog.</summary>
public static class HelpArt
{
    private const int Size = 96;
    private static readonly Color32 Clear = new(0, 0, 0, 0);
    private static readonly Color32 Frame = new(96, 56, 28, 255);
    private static readonly Color32 Daylight = new(255, 244, 190, 255);
    private static readonly Color32 Wood = new(196, 112, 48, 255);
    private static readonly Color32 Panel = new(168, 92, 38, 255);
    private static readonly Color32 Knob = new(255, 214, 64, 255);

    /// <summary>A door standing ajar, daylight showing beside it: "out of the game" without a word.</summary>
    public static Texture Door()
    {
        var t = new Texture(Size, Size) { Name = "help door", Filter = FilterMode.Bilinear };
        Array.Fill(t.Pixels, Clear);
        Fill(t, (x, y) => MathF.Abs(x) < 0.62f && MathF.Abs(y) < 0.95f, Frame);
        Fill(t, (x, y) => MathF.Abs(x) < 0.5f && MathF.Abs(y) < 0.85f, Daylight);
        // The door turns towards the viewer on its left hinge: its free edge is taller and nearer.
        Fill(t, (x, y) => x > -0.5f && x < 0.12f && MathF.Abs(y) < 0.85f + 0.12f * (x + 0.5f), Wood);
        Fill(t, (x, y) => x > -0.4f && x < 0.02f && y > 0.1f && y < 0.7f, Panel);
        Fill(t, (x, y) => x > -0.4f && x < 0.02f && y > -0.7f && y < -0.1f, Panel);
        Fill(t, (x, y) => (x + 0.02f) * (x + 0.02f) + y * y < 0.006f, Knob);
        return t;
    }

    // Paints the texels for which the shape, in coordinates from −1 to 1 across the picture, holds.
    private static void Fill(Texture t, Func<float, float, bool> shape, Color32 colour)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                float sx = (x + 0.5f) / t.Width * 2 - 1, sy = (y + 0.5f) / t.Height * 2 - 1;
                if (shape(sx, sy)) t.Pixels[y * t.Width + x] = colour;
            }
    }
}
