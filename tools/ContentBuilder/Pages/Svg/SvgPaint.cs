/*
 * Turns the text of an SVG paint into a SkiaSharp colour. Parse deals with the forms only a paint
 * can take and hands plain colours to Color, which answers null for text it can't read. Parse
 * turns that null into a PageBuildException, so a null from Parse means "paint nothing". Alpha is
 * dropped throughout.
 */
using System.Globalization;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// Reads fill and stroke values: "none", colours (#rgb, #rrggbb, rgb(), rgba(), the CSS colour
/// names, currentColor) and references to gradients ("url(#id)", with an optional fallback colour),
/// which become the gradient's average colour.
/// </summary>
public static class SvgPaint
{
    /// <summary>The paint's colour, or null for none. <paramref name="gradient"/> resolves "url(#id)".</summary>
    public static SKColor? Parse(string value, string where, string currentColor = "#000000", Func<string, SKColor?>? gradient = null)
    {
        value = value.Trim();
        // Tested before Color is reached: the .NET name table knows "transparent" as white with
        // zero alpha, and without its alpha that would come out as solid white.
        if (value is "none" or "transparent") return null;
        if (value.StartsWith("url(", StringComparison.Ordinal))
        {
            int close = value.IndexOf(')', StringComparison.Ordinal);
            // "url(" takes indexes 0 to 3, so an id needs the bracket beyond index 4. "url(#a)
            // red" closes at 6, giving id "a" and fallback "red".
            string id = close > 4 ? value[4..close].Trim().Trim('\'', '"').TrimStart('#') : "";
            string fallback = close > 0 ? value[(close + 1)..].Trim() : "";
            if (gradient?.Invoke(id) is SKColor average) return average;
            // The resolver is not passed on, so a fallback can be a colour or "none" but not a
            // second gradient.
            if (fallback.Length > 0) return Parse(fallback, where, currentColor);
            throw new PageBuildException($"{where}: paint \"{value}\" names no gradient this builder can read; use a plain colour or a linear or radial gradient.");
        }
        // The inner call uses the default black, so a current colour that is itself "currentColor"
        // ends there instead of recursing forever.
        if (value.Equals("currentColor", StringComparison.OrdinalIgnoreCase)) return Parse(currentColor, where);
        return Color(value) ?? throw new PageBuildException($"{where}: paint \"{value}\" is neither \"none\" nor a colour.");
    }

    /// <summary>A colour value, or null when the text is not one.</summary>
    public static SKColor? Color(string value)
    {
        value = value.Trim();
        if (value.StartsWith('#'))
        {
            string hex = value[1..];
            // Each digit is doubled and a fourth, the alpha, is cut: "#f80" becomes "ff8800".
            if (hex.Length is 3 or 4) hex = string.Concat(hex[..3].Select(c => new string(c, 2)));
            if (hex.Length == 8) hex = hex[..6];
            if (hex.Length == 6 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
                return new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
            return null;
        }
        if (value.StartsWith("rgb", StringComparison.OrdinalIgnoreCase) && value.EndsWith(')'))
        {
            int open = value.IndexOf('(');
            // Splitting on all three separators reads both "rgb(255, 0, 0)" and "rgb(255 0 0 /
            // 50%)"; parts after the third are ignored.
            var parts = value[(open + 1)..^1].Split([',', ' ', '/'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3) return null;
            var c = new byte[3];
            for (int i = 0; i < 3; i++)
            {
                var p = parts[i].Trim();
                bool percent = p.EndsWith('%');
                if (!float.TryParse(percent ? p[..^1] : p, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return null;
                // Clamping comes before the cast, which would otherwise wrap: 300 gives 255, and
                // 20% gives 51.
                c[i] = (byte)Math.Clamp(MathF.Round(percent ? v * 2.55f : v), 0, 255);
            }
            return new SKColor(c[0], c[1], c[2]);
        }
        // FromName does not throw on an unknown name, so IsKnownColor decides. System colours are
        // refused because they follow the machine's theme.
        var known = System.Drawing.Color.FromName(value);
        if (known.IsKnownColor && !known.IsSystemColor) return new SKColor(known.R, known.G, known.B);
        return null;
    }

    public static string Hex(SKColor c) => string.Create(CultureInfo.InvariantCulture, $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}");
}
