using System.Globalization;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// SVG lengths in user units: a bare number or px is one unit, the absolute units are converted
/// at 96 units per inch as SVG defines them, em and ex take the default 16-unit font, and a
/// percentage is of the reference length the caller gives (the view box's width, height or
/// normalised diagonal).
/// </summary>
public static class SvgLength
{
    public static float Parse(string? text, string where, float reference, float fallback = float.NaN)
    {
        if (text == null || text.Trim().Length == 0)
            return !float.IsNaN(fallback) ? fallback : throw new PageBuildException($"{where}: a number is missing.");
        var s = text.Trim();
        float factor = 1;
        foreach (var (suffix, f) in Units)
        {
            if (!s.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) continue;
            s = s[..^suffix.Length].TrimEnd();
            factor = suffix == "%" ? reference / 100 : f;
            break;
        }
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new PageBuildException($"{where}: \"{text.Trim()}\" is not a length.");
        return v * factor;
    }

    // Longer suffixes first, so "px" is not read as a bare number ending in "x".
    private static readonly (string Suffix, float Factor)[] Units =
    [
        ("px", 1f), ("pt", 96f / 72), ("pc", 16f), ("mm", 96f / 25.4f), ("cm", 96f / 2.54f), ("in", 96f),
        ("em", 16f), ("ex", 8f), ("%", 1f),
    ];
}
