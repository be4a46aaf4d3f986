using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Palette;

/// <summary>
/// A colour in OKLab, a perceptually uniform colour space: L is lightness 0–1, a and b the
/// green–red and blue–yellow axes. Equal distances look like equal differences, so the distance
/// between two colours says how different they look (about 0.02 is just noticeable).
/// </summary>
public readonly record struct OkLab(double L, double A, double B)
{
    public static OkLab From(SKColor c)
    {
        double r = Linear(c.Red), g = Linear(c.Green), b = Linear(c.Blue);
        double l = Math.Cbrt(0.4122214708 * r + 0.5363325363 * g + 0.0514459929 * b);
        double m = Math.Cbrt(0.2119034982 * r + 0.6806995451 * g + 0.1073969566 * b);
        double s = Math.Cbrt(0.0883024619 * r + 0.2817188376 * g + 0.6299787005 * b);
        return new OkLab(
            0.2104542553 * l + 0.7936177850 * m - 0.0040720468 * s,
            1.9779984951 * l - 2.4285922050 * m + 0.4505937099 * s,
            0.0259040371 * l + 0.7827717662 * m - 0.8086757660 * s);
    }

    public double Distance(OkLab o) => Math.Sqrt((L - o.L) * (L - o.L) + (A - o.A) * (A - o.A) + (B - o.B) * (B - o.B));

    /// <summary>
    /// How far apart two colours are as candidates for one pot: lightness counts half, since a
    /// lighter and a darker shade of one hue read as the same colour far sooner than two hues do.
    /// </summary>
    public double ShadeDistance(OkLab o) => Math.Sqrt((L - o.L) * (L - o.L) / 4 + (A - o.A) * (A - o.A) + (B - o.B) * (B - o.B));

    private static double Linear(byte v)
    {
        double c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
