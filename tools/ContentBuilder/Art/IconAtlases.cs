/*
 * Paints three textures of the menu pack and hands each to the build context. Run calls one
 * builder per texture; a builder opens a transparent canvas, finds its rectangles in the game's
 * atlas tables, draws into them with the shared widgets, icons and mode pictures, and returns the
 * canvas as PNG bytes. Table field names are the link between rectangle and picture and are
 * resolved by reflection, so the compiler does not notice when a renamed field no longer matches.
 */
using Paintpots.ContentBuilder.Building;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The settings icons ("menu.pak/settingsb"), the page-tile marks ("menu.pak/pagesb") and the mode
/// pictures ("menu.pak/modes"), each into the rectangles of its table.
/// </summary>
public static class IconAtlases
{
    public static void Run(BuildContext context)
    {
        context.AddTexture("menu.pak/settingsb", Settings(context.Typeface), ".bytes");
        context.AddTexture("menu.pak/pagesb", Pages(context.Typeface), ".bytes");
        context.AddTexture("menu.pak/modes", Modes(context.Typeface));
    }

    /// <summary>
    /// Grounds for four icons that the prefix rule in Settings would otherwise leave orange, since
    /// none of them starts with "music" or "sound".
    /// </summary>
    private static readonly Dictionary<string, SKColor> SettingsGround = new()
    {
        ["about"] = Paint.Teal, ["rate"] = Paint.Berry, ["save"] = Paint.Teal, ["print"] = Paint.Teal,
    };

    private static byte[] Settings(SKTypeface face)
    {
        using var canvas = new Canvas(1024, 1024);
        // The table itself drives the loop, so a rectangle added there is drawn without a change
        // here. It must be a static float[] and its name must be one Icons.Draw knows, or the cast
        // or the icon lookup throws and the build stops.
        foreach (var field in typeof(SettingsAtlas).GetFields())
        {
            var r = canvas.Rect((float[])field.GetValue(null)!);
            var square = Widgets.Centre(r, 0.98f);
            Widgets.Tile(canvas.Sk, square, SettingsGround.GetValueOrDefault(field.Name, field.Name.StartsWith("music") ? Paint.Violet
                : field.Name.StartsWith("sound") ? Paint.Teal : Paint.Orange));
            Icons.Draw(canvas.Sk, field.Name, Widgets.Centre(square, 0.72f), face);
        }
        return canvas.EncodePng();
    }

    private static byte[] Pages(SKTypeface face)
    {
        using var canvas = new Canvas(1024, 1024);
        var c = canvas.Sk;
        for (int m = 1; m <= 5; m++)
        {
            var r = canvas.Rect(Field<float[]>(typeof(PagesAtlas), $"mode{m}"));
            Widgets.Tile(c, r, Paint.Sky);
            ModePictures.Mode(c, m, Widgets.Centre(r, 0.78f), face);
        }
        for (int k = 1; k <= 7; k++)
        {
            var r = canvas.Rect(Field<float[]>(typeof(PagesAtlas), $"num{k}"));
            Widgets.Tile(c, r, Paint.Sun);
            ModePictures.Kind(c, k, Widgets.Centre(r, 0.86f), face);
        }
        var locked = canvas.Rect(PagesAtlas.locked);
        // The veil is translucent (alpha 110 of 255), so whatever the mark is laid over stays
        // visible around the lock.
        using (var veil = Paint.Fill(new SKColor(40, 40, 60, 110))) c.DrawRoundRect(SKRect.Inflate(locked, -6, -6), 30, 30, veil);
        Icons.Draw(c, "lock", Widgets.Centre(locked, 0.7f), face);
        foreach (var name in new[] { "star1", "star2", "star3", "star12", "star13", "star23", "star123" })
        {
            var r = canvas.Rect(Field<float[]>(typeof(PagesAtlas), name));
            for (int s = 0; s < 3; s++)
            {
                var cell = new SKRect(r.Left + r.Width * s / 3f, r.Top, r.Left + r.Width * (s + 1) / 3f, r.Bottom);
                // The digits in the name say which places are earned. For "star13", s = 0 finds
                // '1', s = 1 misses '2' and s = 2 finds '3', giving gold, pale, gold.
                bool earned = name.Contains((char)('1' + s));
                var star = Shapes.Star(Widgets.Centre(cell, 0.92f));
                // A star still to earn is a pale outline, so the row always shows three places.
                Widgets.Inked(c, star, earned ? Paint.Sun : new SKColor(235, 238, 245, 200), earned ? 4 : 2.5f);
            }
        }
        return canvas.EncodePng();
    }

    private static byte[] Modes(SKTypeface face)
    {
        using var canvas = new Canvas(2048, 2048);
        var c = canvas.Sk;
        for (int m = 1; m <= 5; m++)
        {
            var r = canvas.Rect(Field<float[]>(typeof(ModesAtlas), $"mode{m}"));
            Widgets.Panel(c, r, m is 3 or 5 ? Paint.Grass : Paint.Sky, 0.12f);
            // The inset is taken from both sides, so a tenth of the width each way leaves the
            // picture 80% of the panel.
            ModePictures.Mode(c, m, SKRect.Inflate(r, -r.Width * 0.1f, -r.Height * 0.1f), face);
        }
        for (int k = 1; k <= 7; k++)
        {
            var r = canvas.Rect(Field<float[]>(typeof(ModesAtlas), $"num{k}"));
            Widgets.Panel(c, r, Paint.Orange, 0.12f);
            ModePictures.Kind(c, k, SKRect.Inflate(r, -r.Width * 0.08f, -r.Height * 0.08f), face);
        }
        return canvas.EncodePng();
    }

    /// <summary>
    /// Finds a public static field by name and casts its value. A name the table lacks makes
    /// GetField return null, and the "!" does not check for that at run time, so the call throws.
    /// </summary>
    public static T Field<T>(Type table, string name) => (T)table.GetField(name)!.GetValue(null)!;
}
