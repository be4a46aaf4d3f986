using Paintpots.ContentBuilder.Building;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// "menu.pak/menub": the 2048 × 2048 dialog atlas, every picture drawn into the rectangle that
/// <see cref="DialogAtlas"/> gives it. Stored as a binary text asset holding the PNG.
/// </summary>
public static class MenuAtlas
{
    public const int Size = 2048;

    public static void Run(BuildContext context)
    {
        using var canvas = new Canvas(Size, Size);
        var c = canvas.Sk;
        var face = context.Typeface;
        SKRect R(float[] entry) => canvas.Rect(entry);

        Widgets.Panel(c, R(DialogAtlas.dialog), Paint.Teal);
        Widgets.Panel(c, R(DialogAtlas.dialog_small), Paint.Teal);
        Widgets.Panel(c, R(DialogAtlas.dialog_long), Paint.Teal, 0.12f);
        Widgets.Panel(c, R(DialogAtlas.dialog_protect), Paint.Violet);
        Widgets.Panel(c, R(DialogAtlas.dialog_ad), new SKColor(255, 130, 150));
        Widgets.Panel(c, R(DialogAtlas.ad), Paint.Cream, 0.06f);
        Widgets.Panel(c, R(DialogAtlas.palitra_sprite), Paint.Cream, 0.3f);
        Widgets.Panel(c, R(DialogAtlas.bg_mode), Paint.Sky, 0.12f);
        Widgets.Panel(c, R(DialogAtlas.bg_num), Paint.Sun, 0.12f);
        Widgets.Tile(c, R(DialogAtlas.pages_buttons_bg), Paint.Orange);
        Widgets.Tile(c, R(DialogAtlas.button_settings), Paint.Teal);
        Icons.Draw(c, "cog", Widgets.Centre(R(DialogAtlas.button_settings), 0.6f), face);
        Widgets.Tile(c, R(DialogAtlas.protect_button), Paint.Cream);

        Widgets.Pill(c, R(DialogAtlas.button_1_1), Paint.Orange, Paint.OrangeDark);
        Widgets.Pill(c, R(DialogAtlas.button_1_2), Paint.Grass, Paint.Darker(Paint.Grass, 0.25f));
        Widgets.Pill(c, R(DialogAtlas.button_2_1), Paint.Berry, Paint.BerryDark);
        Widgets.Pill(c, R(DialogAtlas.button_2_2), Paint.Sky, Paint.Darker(Paint.Sky, 0.3f));

        // Region labels: dark numbers with a white halo so they read on every colour.
        string[] glyphs = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
        for (int i = 0; i < 10; i++)
            Widgets.Label(c, face, glyphs[i], R(Entry($"num_{i}")), Paint.Ink, Paint.White, 0.8f);
        Widgets.Label(c, face, "+", R(DialogAtlas.num_plus), Paint.Ink, Paint.White, 0.8f);
        Widgets.Label(c, face, "\u2212", R(DialogAtlas.num_minus), Paint.Ink, Paint.White, 0.8f);
        // The colour mark is tinted with its colour: a white disc takes the colour, the dark rim keeps it visible on pale paint.
        using (var disc = Paint.Fill(Paint.White)) c.DrawOval(SKRect.Inflate(R(DialogAtlas.num_circle), -12, -12), disc);
        using (var ring = Paint.Stroke(Paint.Ink, 9)) c.DrawOval(SKRect.Inflate(R(DialogAtlas.num_circle), -12, -12), ring);

        // Pot numbers: white on a dark round badge, as they sit on coloured paint.
        for (int i = 1; i <= 10; i++)
        {
            var r = R(Entry($"pot_num_{i}"));
            using (var badge = Paint.Fill(new SKColor(255, 255, 255, 235))) c.DrawOval(SKRect.Inflate(r, -4, -4), badge);
            using (var edge = Paint.Stroke(Paint.Ink.WithAlpha(160), 4)) c.DrawOval(SKRect.Inflate(r, -6, -6), edge);
            if (i < 10) Widgets.Label(c, face, i.ToString(System.Globalization.CultureInfo.InvariantCulture), SKRect.Inflate(r, -14, -14), Paint.Ink, SKColors.Transparent, 0.85f);
        }

        // The colour editor's round preview: white so that the tint shows the colour as it is.
        var circle = R(DialogAtlas.palitra_circle);
        using (var edge = Paint.Fill(Paint.Ink.WithAlpha(180))) c.DrawOval(SKRect.Inflate(circle, -2, -2), edge);
        using (var fill = Paint.Fill(Paint.White)) c.DrawOval(SKRect.Inflate(circle, -9, -9), fill);
        DigitGrid(c, R(DialogAtlas.palitra_digit));
        Widgets.Disc(c, R(DialogAtlas.palitra_undo), Paint.Orange);
        Icons.Draw(c, "undo", Widgets.Centre(R(DialogAtlas.palitra_undo), 0.62f), face);

        Widgets.Tile(c, R(DialogAtlas.set_empty), Paint.Cream);
        Widgets.Tile(c, R(DialogAtlas.set_checked), Paint.Cream);
        Icons.Draw(c, "check", Widgets.Centre(R(DialogAtlas.set_checked), 0.8f), face);
        Widgets.Disc(c, R(DialogAtlas.close), Paint.Berry);
        Icons.Draw(c, "close", Widgets.Centre(R(DialogAtlas.close), 0.7f), face);
        Widgets.Inked(c, Shapes.Star(SKRect.Inflate(R(DialogAtlas.star), -8, -8)), Paint.Sun, 6);

        // The screenshot frame: a white photo border with a soft shadow; the picture shows through.
        var shot = R(DialogAtlas.screenshot);
        using (var frame = Paint.Stroke(Paint.White, shot.Width * 0.06f)) c.DrawRoundRect(SKRect.Inflate(shot, -shot.Width * 0.04f, -shot.Width * 0.04f), 12, 12, frame);

        var png = canvas.EncodePng();
        context.AddTexture("menu.pak/menub", png, ".bytes");
    }

    private static void DigitGrid(SKCanvas c, SKRect r)
    {
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            var cell = new SKRect(r.Left + r.Width * (0.08f + x * 0.29f), r.Top + r.Height * (0.08f + y * 0.29f),
                r.Left + r.Width * (0.32f + x * 0.29f), r.Top + r.Height * (0.32f + y * 0.29f));
            using var p = Paint.Fill(Paint.Rainbow[(x + y * 3) % 8]);
            c.DrawRoundRect(cell, 5, 5, p);
        }
    }

    private static float[] Entry(string name) =>
        (float[])typeof(DialogAtlas).GetField(name)!.GetValue(null)!;
}
