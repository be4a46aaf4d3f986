/*
 * Draws the two promotion atlases as square PNGs and adds them to the build. The public fields of
 * BigAdAtlas and SmallAdAtlas drive the drawing: a field's name says what to draw and its value
 * says where. Each tile is built up in order from a ground, the theme's emblem and the family's
 * mark in the lower right corner, so a later layer covers an earlier one.
 */
using Paintpots.ContentBuilder.Building;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The cross-promotion tiles ("menu.pak/ad_big", "menu.pak/ad_small"): for each sibling edition two
/// pictures of its theme, marked by its family (colouring: a brush; dots: a dotted trail; memory: cards).
/// </summary>
public static class AdAtlases
{
    // The ground colour of each theme's tiles.
    private static readonly Dictionary<string, SKColor> Grounds = new()
    {
        ["paintpots"] = Paint.Teal, ["animals"] = Paint.Sun, ["fairy"] = Paint.Violet, ["sea"] = Paint.Sky,
        ["dino"] = Paint.Orange, ["space"] = Paint.Violet, ["garden"] = Paint.Grass, ["winter"] = Paint.Sky,
        ["cars"] = Paint.Sun, ["zoo"] = Paint.Grass, ["farm"] = Paint.Sun, ["jungle"] = Paint.Teal, ["ocean"] = Paint.Teal,
    };

    public static void Run(BuildContext context)
    {
        context.AddTexture("menu.pak/ad_big", Draw(typeof(BigAdAtlas), 2048, context.Typeface));
        context.AddTexture("menu.pak/ad_small", Draw(typeof(SmallAdAtlas), 1024, context.Typeface));
    }

    private static byte[] Draw(Type table, int size, SKTypeface face)
    {
        using var canvas = new Canvas(size, size);
        var c = canvas.Sk;
        // Each public field must be a static float array with a name of at least three parts and a
        // theme listed in Grounds, or the build throws here.
        foreach (var field in table.GetFields())
        {
            // A name like dots_sea_2 gives the dotted trail, the sea emblem and the lighter,
            // turned variant.
            var parts = field.Name.Split('_');
            var (family, theme, variant) = (parts[0], parts[1], parts[2]);
            var r = canvas.Rect((float[])field.GetValue(null)!);
            // Variant 2 is the same picture on a lighter ground, turned a little, so the two cross-fade visibly.
            var ground = variant == "1" ? Grounds[theme] : Paint.Lighter(Grounds[theme], 0.45f);
            Widgets.Tile(c, r, ground);
            var emblem = Widgets.Offset(Widgets.Centre(r, 0.56f), -r.Width * 0.06f, -r.Height * 0.04f);
            // Save and Restore confine the turn to the emblem; without them the corner mark and
            // later tiles would be rotated too.
            c.Save();
            if (variant == "2") c.RotateDegrees(-10, emblem.MidX, emblem.MidY);
            ThemeEmblems.Draw(c, theme, emblem, face);
            c.Restore();
            // The mark's box is 32% of the tile each way and stops 10% short of its edges: 64 wide
            // and 20 from the right on a tile 200 wide.
            var corner = new SKRect(r.Right - r.Width * 0.42f, r.Bottom - r.Height * 0.42f, r.Right - r.Width * 0.1f, r.Bottom - r.Height * 0.1f);
            switch (family)
            {
                case "vyn":
                    ModePictures.Brush(c, corner);
                    break;
                case "dots":
                    // The dots step evenly to the right while the sine lifts them from 15% of the
                    // box's height to about 84% at the third, then down to about 38%.
                    for (int i = 0; i < 5; i++)
                    {
                        using var dot = Paint.Fill(Paint.Ink.WithAlpha(200));
                        c.DrawCircle(corner.Left + corner.Width * (0.1f + i * 0.2f), corner.Bottom - corner.Height * (0.15f + 0.7f * MathF.Sin(i * 0.7f)), r.Width * 0.025f, dot);
                    }
                    break;
                default:
                    // Any other family gets two cards, the second drawn over the first, 40% of the
                    // box further right and 10% lower.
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
