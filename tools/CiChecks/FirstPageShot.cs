using System.Globalization;
using SkiaSharp;

namespace Paintpots.CiChecks;

/// <summary>
/// Tells a screenshot of the first page in the default 16:9 layout from a black, blank or broken
/// frame: the page must be mostly its light grey paper, and the pots' colour bands down the left
/// must show several distinct strong colours.
/// </summary>
public static class FirstPageShot
{
    // Where the page and the pots' bands sit in the default layout, as fractions of the frame.
    private static readonly (float X0, float Y0, float X1, float Y1) Page = (0.37f, 0.12f, 0.80f, 0.78f);
    private static readonly (float X0, float Y0, float X1, float Y1) Bands = (0.17f, 0.18f, 0.22f, 0.80f);

    private const float MinPaper = 0.5f;
    private const int MinHues = 5;
    private const int MinPixelsPerHue = 40;

    /// <summary>What is wrong with the picture; empty when it shows the first page.</summary>
    public static List<string> Check(string file)
    {
        var faults = new List<string>();
        using var bitmap = SKBitmap.Decode(file);
        if (bitmap == null) return [$"{file} is not a picture"];

        float paper = Share(bitmap, Page, IsPaper);
        if (paper < MinPaper)
            faults.Add($"the page area is {Percent(paper)} light paper, expected at least {Percent(MinPaper)}");

        int hues = StrongHues(bitmap, Bands);
        if (hues < MinHues)
            faults.Add($"the pots' bands show {hues} strong colours, expected at least {MinHues}");
        return faults;
    }

    private static string Percent(float share) => (share * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    // The page's paper: light and without colour.
    private static bool IsPaper(SKColor c) =>
        Math.Min(c.Red, Math.Min(c.Green, c.Blue)) >= 170 && Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) <= 24;

    private static float Share(SKBitmap bitmap, (float X0, float Y0, float X1, float Y1) area, Func<SKColor, bool> test)
    {
        int hits = 0, all = 0;
        foreach (var c in Pixels(bitmap, area))
        {
            all++;
            if (test(c)) hits++;
        }
        return all == 0 ? 0 : (float)hits / all;
    }

    // Hues in twelve buckets, counting only strong colours (the sky behind the pots is too pale).
    private static int StrongHues(SKBitmap bitmap, (float X0, float Y0, float X1, float Y1) area)
    {
        var counts = new int[12];
        foreach (var c in Pixels(bitmap, area))
        {
            c.ToHsv(out float hue, out float saturation, out float value);
            if (saturation >= 45 && value >= 25) counts[(int)(hue / 30f) % 12]++;
        }
        return counts.Count(n => n >= MinPixelsPerHue);
    }

    private static IEnumerable<SKColor> Pixels(SKBitmap bitmap, (float X0, float Y0, float X1, float Y1) area)
    {
        int x0 = (int)(area.X0 * bitmap.Width), x1 = (int)(area.X1 * bitmap.Width);
        int y0 = (int)(area.Y0 * bitmap.Height), y1 = (int)(area.Y1 * bitmap.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return bitmap.GetPixel(x, y);
    }
}
