using System.Globalization;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>Reads a fill or stroke value: "none" or a hex colour (#rgb or #rrggbb).</summary>
public static class SvgPaint
{
    public static SKColor? Parse(string value, string where)
    {
        value = value.Trim();
        if (value == "none" || value == "transparent") return null;
        if (value.StartsWith('#'))
        {
            string hex = value[1..];
            if (hex.Length == 3) hex = string.Concat(hex.Select(c => new string(c, 2)));
            if (hex.Length == 6 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
                return new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
        throw new PageBuildException($"{where}: paint \"{value}\" is neither \"none\" nor a #rrggbb colour.");
    }

    public static string Hex(SKColor c) => string.Create(CultureInfo.InvariantCulture, $"#{c.Red:x2}{c.Green:x2}{c.Blue:x2}");
}
