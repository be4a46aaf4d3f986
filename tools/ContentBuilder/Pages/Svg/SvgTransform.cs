using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>Reads an SVG "transform" attribute (matrix, translate, scale, rotate, skewX, skewY).</summary>
public static partial class SvgTransform
{
    // An editor's file sometimes ends the last operation without its ")"; the numbers are still there.
    [GeneratedRegex(@"(matrix|translate|scale|rotate|skewX|skewY)\s*\(([^)]*)(\)|$)")]
    private static partial Regex Operation();

    public static SKMatrix Parse(string? text, string where)
    {
        var result = SKMatrix.Identity;
        if (string.IsNullOrWhiteSpace(text)) return result;
        var matches = Operation().Matches(text);
        if (matches.Count == 0) throw new PageBuildException($"{where}: unreadable transform \"{text}\".");
        foreach (Match m in matches)
        {
            float[] a = SvgNumbers.List(m.Groups[2].Value, where);
            SKMatrix step = (m.Groups[1].Value, a.Length) switch
            {
                ("matrix", 6) => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0, 0, 1),
                ("translate", 1) => SKMatrix.CreateTranslation(a[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(a[0], a[1]),
                ("scale", 1) => SKMatrix.CreateScale(a[0], a[0]),
                ("scale", 2) => SKMatrix.CreateScale(a[0], a[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(a[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(a[0], a[1], a[2]),
                ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(a[0] * MathF.PI / 180), 0),
                ("skewY", 1) => SKMatrix.CreateSkew(0, MathF.Tan(a[0] * MathF.PI / 180)),
                _ => throw new PageBuildException($"{where}: transform \"{m.Value}\" has the wrong number of values."),
            };
            // The list applies right to left: the last operation acts on the shape first.
            result = result.PreConcat(step);
        }
        return result;
    }
}
