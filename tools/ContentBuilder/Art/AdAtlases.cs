using Paintpots.ContentBuilder.Building;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The cross-promotion tiles ("menu.pak/ad_big", "menu.pak/ad_small"): for each sibling edition two
/// pictures of its theme on the family's ground (colouring: a brush; dots: a dotted trail; memory: cards).
/// </summary>
public static class AdAtlases
{
    // The emblem of each theme: an index into the symbol shapes.
    private static readonly Dictionary<string, (int Shape, SKColor Colour)> Themes = new()
    {
        ["paintpots"] = (7, Paint.Berry), ["animals"] = (4, Paint.Orange), ["fairy"] = (3, Paint.Violet),
        ["sea"] = (8, Paint.Sky), ["dino"] = (2, Paint.Grass), ["space"] = (6, Paint.Sun),
        ["garden"] = (7, Paint.Grass), ["winter"] = (5, Paint.Sky), ["cars"] = (1, Paint.Berry),
        ["zoo"] = (4, Paint.Sun), ["farm"] = (1, Paint.Orange), ["jungle"] = (2, Paint.Grass), ["ocean"] = (8, Paint.Teal),
    };

    public static void Run(BuildContext context)
    {
        context.AddTexture("menu.pak/ad_big", Draw(typeof(a_ad_big), 2048));
        context.AddTexture("menu.pak/ad_small", Draw(typeof(a_ad_small), 1024));
    }

    private static byte[] Draw(Type table, int size)
    {
        using var canvas = new Canvas(size, size);
        var c = canvas.Sk;
        foreach (var field in table.GetFields())
        {
            var parts = field.Name.Split('_');
            var (family, theme, variant) = (parts[0], parts[1], parts[2]);
            var r = canvas.Rect((float[])field.GetValue(null)!);
            var (shape, colour) = Themes[theme];
            var ground = variant == "1" ? Paint.Lighter(colour, 0.55f) : Paint.Lighter(Paint.Rainbow[(shape + 3) % 8], 0.5f);
            Widgets.Tile(c, r, ground);
            var emblem = Widgets.Centre(r, 0.5f);
            if (variant == "2") emblem = Widgets.Offset(emblem, -r.Width * 0.08f, r.Height * 0.06f);
            Widgets.Inked(c, Shapes.Symbol(shape, emblem), colour, r.Width * 0.02f);
            var corner = new SKRect(r.Right - r.Width * 0.42f, r.Bottom - r.Height * 0.42f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.1f);
            switch (family)
            {
                case "vyn":
                    ModePictures.Brush(c, corner);
                    break;
                case "dots":
                    for (int i = 0; i < 5; i++)
                    {
                        using var dot = Paint.Fill(Paint.Ink.WithAlpha(200));
                        c.DrawCircle(corner.Left + corner.Width * (0.1f + i * 0.2f), corner.Bottom - corner.Height * (0.15f + 0.7f * MathF.Sin(i * 0.7f)), r.Width * 0.025f, dot);
                    }
                    break;
                default:
                    for (int i = 0; i < 2; i++)
                    {
                        var card = new SKRect(corner.Left + i * corner.Width * 0.4f, corner.Top + i * corner.Height * 0.1f, corner.Left + corner.Width * (0.55f + i * 0.4f), corner.Bottom);
                        Widgets.Inked(c, Shapes.RoundRect(card, card.Width * 0.15f), i == 0 ? Paint.White : Paint.Sun, r.Width * 0.015f);
                    }
                    break;
            }
        }
        return canvas.EncodePng();
    }
}
