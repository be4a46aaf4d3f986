using System.Globalization;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>Number parsing for SVG attributes, always with a point as decimal separator.</summary>
public static class SvgNumbers
{
    private static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

    public static float[] List(string text, string where) =>
        text.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(s => One(s, where)).ToArray();

    public static float One(string? text, string where, float fallback = float.NaN)
    {
        if (text == null) return !float.IsNaN(fallback) ? fallback : throw new PageBuildException($"{where}: a number is missing.");
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new PageBuildException($"{where}: \"{text}\" is not a number.");
        return v;
    }
}
