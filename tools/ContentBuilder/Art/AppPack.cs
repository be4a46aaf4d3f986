using Paintpots.ContentBuilder.Building;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The application pack "app": the button-bar atlas "interfaceb", the backdrops "fon" and "fonx",
/// the rating picture "rate", and the page thumbnails "mode1" … "mode5" and "modec"; and a built-in
/// copy of the button-bar atlas.
/// </summary>
public static class AppPack
{
    public const string File = "app.pack";

    public static void Run(BuildContext context)
    {
        var face = context.Typeface;
        var bar = Interface(face);
        Add(context, "interfaceb", ".bytes", bar);
        // A second copy outside the pack: the bar's buttons must show even when the pack is damaged.
        context.Output.AddBuiltin(AppPackLoader.BuiltinButtonSheet, ".png", bar);
        Add(context, "fon", ".png", Backdrop(2048, 2304, [Atlases.ColouringBackdrop.fon, Atlases.ColouringBackdrop.small_fon]));
        Add(context, "fonx", ".png", Backdrop(2048, 2048, [Atlases.ColouringBackdrop.fonx]));
        Add(context, "rate", ".png", Rate(face));
        AddThumbnails(context);
    }

    // Several modes share one picture; each distinct texture is drawn once and shown once on the contact sheet.
    private static void AddThumbnails(BuildContext context)
    {
        var modes = Enumerable.Range(1, 5).GroupBy(Thumbnails.PictureOf);
        foreach (var group in modes)
        {
            var png = Thumbnails.Outlines(group.Key, context.Pages);
            foreach (int mode in group) context.Output.AddPackEntry(File, $"mode{mode}.png", png);
            context.Sheet.Add(("app/" + string.Join(", ", group.Select(m => $"mode{m}")), png));
        }
        Add(context, "modec", ".png", Thumbnails.Coloured(context.Pages));
    }

    private static void Add(BuildContext context, string name, string extension, byte[] data)
    {
        context.Output.AddPackEntry(File, name + extension, data);
        context.Sheet.Add(("app/" + name, data));
    }

    private static byte[] Interface(SKTypeface face)
    {
        using var canvas = new Canvas(512, 512);
        var c = canvas.Sk;
        Widgets.Disc(c, canvas.Rect(BarAtlas.settings), Paint.Teal);
        Widgets.Disc(c, canvas.Rect(BarAtlas.pages), Paint.Orange);
        Widgets.Disc(c, canvas.Rect(BarAtlas.palitra), Paint.Violet);
        Widgets.Disc(c, canvas.Rect(BarAtlas.clean), Paint.Berry);
        var wide = canvas.Rect(BarAtlas.pages2);
        Widgets.Pill(c, SKRect.Inflate(wide, -4, -4), Paint.Orange, Paint.OrangeDark);
        // The moving parts are drawn over the faces at 0.8 to 1 of their size; a margin keeps them off the white rim.
        Icons.Draw(c, "cog", Widgets.Centre(canvas.Rect(BarAtlas.settings_animate), 0.8f), face);
        Icons.Draw(c, "cog", Widgets.Centre(canvas.Rect(BarAtlas.settings_animate2), 0.8f), face);
        Icons.Draw(c, "pages", Widgets.Centre(canvas.Rect(BarAtlas.pages_animate), 0.8f), face);
        Icons.Draw(c, "palette", Widgets.Centre(canvas.Rect(BarAtlas.palitra_animate), 0.8f), face);
        Icons.Draw(c, "clean", Widgets.Centre(canvas.Rect(BarAtlas.clean_animate), 0.8f), face);
        Widgets.Disc(c, canvas.Rect(BarAtlas.close), Paint.Berry);
        Icons.Draw(c, "close", Widgets.Centre(canvas.Rect(BarAtlas.close), 0.7f), face);
        return canvas.EncodePng();
    }

    /// <summary>A sunny sky with soft clouds, paint splashes and rolling hills, drawn into each backdrop rectangle.</summary>
    private static byte[] Backdrop(int width, int height, float[][] entries)
    {
        using var canvas = new Canvas(width, height);
        var c = canvas.Sk;
        foreach (var entry in entries)
        {
            var r = canvas.Rect(entry);
            c.Save();
            c.ClipRect(r);
            using (var sky = Paint.Vertical(r, new SKColor(150, 215, 255), new SKColor(225, 245, 255))) c.DrawRect(r, sky);
            var random = new Random(7);
            for (int i = 0; i < 26; i++)
            {
                float x = r.Left + (float)random.NextDouble() * r.Width, y = r.Top + (float)random.NextDouble() * r.Height * 0.75f;
                float s = r.Height * (0.02f + 0.035f * (float)random.NextDouble());
                using var splash = Paint.Fill(Paint.Rainbow[i % 8].WithAlpha(70));
                c.DrawCircle(x, y, s, splash);
            }
            foreach (var (fx, fy, fs) in new[] { (0.12f, 0.16f, 1f), (0.82f, 0.12f, 0.8f), (0.5f, 0.07f, 0.6f) })
            {
                using var cloud = Paint.Fill(SKColors.White.WithAlpha(230));
                float x = r.Left + fx * r.Width, y = r.Top + fy * r.Height, s = r.Height * 0.07f * fs;
                c.DrawCircle(x, y, s, cloud);
                c.DrawCircle(x + s * 1.1f, y + s * 0.3f, s * 0.8f, cloud);
                c.DrawCircle(x - s * 1.1f, y + s * 0.35f, s * 0.7f, cloud);
                c.DrawRoundRect(new SKRect(x - s * 1.7f, y + s * 0.2f, x + s * 1.8f, y + s * 0.95f), s * 0.4f, s * 0.4f, cloud);
            }
            Hill(c, r, 0.78f, new SKColor(150, 220, 110));
            Hill(c, r, 0.86f, new SKColor(110, 200, 90));
            for (int i = 0; i < 14; i++)
            {
                float x = r.Left + r.Width * (0.04f + i * 0.07f), y = r.Top + r.Height * (0.9f + 0.04f * MathF.Sin(i * 1.7f));
                var flower = new SKRect(x - r.Height * 0.018f, y - r.Height * 0.018f, x + r.Height * 0.018f, y + r.Height * 0.018f);
                Widgets.Inked(c, Shapes.Flower(flower), Paint.Rainbow[(i * 3) % 8], 0);
            }
            c.Restore();
        }
        return canvas.EncodePng();
    }

    private static void Hill(SKCanvas c, SKRect r, float top, SKColor colour)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + r.Height * top);
        for (int i = 1; i <= 4; i++)
        {
            float x0 = r.Left + r.Width * (i - 1) / 4f, x1 = r.Left + r.Width * i / 4f;
            path.QuadTo((x0 + x1) / 2, r.Top + r.Height * (top - 0.06f * (i % 2 == 0 ? 0.6f : 1f)), x1, r.Top + r.Height * top);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var fill = Paint.Fill(colour);
        c.DrawPath(path.Snapshot(), fill);
    }

    /// <summary>The rating picture (five stars on a panel, a heart standing free on the right) and the two application icons.</summary>
    private static byte[] Rate(SKTypeface face)
    {
        using var canvas = new Canvas(1024, 1024);
        var c = canvas.Sk;
        var picture = canvas.Rect(RateAtlas.rate);
        var left = new SKRect(picture.Left, picture.Top, picture.Left + picture.Width * 0.5625f, picture.Bottom);
        // Only the stars sit on a panel: the heart on the right stands free, since the rating
        // prompt lays it beside its heading and buttons.
        Widgets.Panel(c, left, Paint.Sky, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * (0.85f - i * 0.175f);
            float cx = left.MidX + MathF.Cos(a) * left.Width * 0.36f, cy = left.MidY + left.Height * 0.18f - MathF.Sin(a) * left.Height * 0.36f;
            float s = left.Width * 0.1f;
            Widgets.Inked(c, Shapes.Star(new SKRect(cx - s, cy - s, cx + s, cy + s)), Paint.Sun, 5);
        }
        var right = canvas.Rect(RateAtlas.rate2);
        Widgets.Inked(c, Shapes.Heart(Widgets.Centre(right, 0.7f)), Paint.Berry, 6);
        Icon(c, canvas.Rect(RateAtlas.icon_free), face, paid: false);
        Icon(c, canvas.Rect(RateAtlas.icon_paid), face, paid: true);
        return canvas.EncodePng();
    }

    /// <summary>The application icon on its teal tile: a flower being painted; the paid edition adds a star.</summary>
    internal static void Icon(SKCanvas c, SKRect r, SKTypeface face, bool paid)
    {
        Widgets.Tile(c, r, Paint.Teal);
        ModePictures.Flower(c, Widgets.Centre(r, 0.55f), 5, Paint.Rainbow, face, numbered: false);
        ModePictures.Brush(c, new SKRect(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.12f, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.5f));
        if (paid) Widgets.Inked(c, Shapes.Star(new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.1f, r.Left + r.Width * 0.36f, r.Top + r.Height * 0.36f)), Paint.Sun, 5);
    }
}
