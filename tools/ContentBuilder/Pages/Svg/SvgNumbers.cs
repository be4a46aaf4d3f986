using System.Globalization;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>Number parsing for SVG attributes, always with a point as decimal separator.</summary>
public static class SvgNumbers
{
    private static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

    public static float[] List(string text, string where) =>
        text.Split(Separators, StringSplitOptions.RemoveEmptyEntries).SelectMany(s => Split(s)).Select(s => One(s, where)).ToArray();

    public static float One(string? text, string where, float fallback = float.NaN) => SvgLength.Parse(text, where, 0, fallback);

    // Editors write "1.5.5" for 1.5, 0.5 and "10-5" for 10, −5; a sign or a second point starts a new number.
    private static IEnumerable<string> Split(string s)
    {
        int start = 0;
        bool point = false;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool exponentSign = i > 0 && (s[i - 1] == 'e' || s[i - 1] == 'E');
            if (i > start && ((c is '-' or '+' && !exponentSign) || (c == '.' && point)))
            {
                yield return s[start..i];
                start = i;
                point = false;
            }
            if (c == '.') point = true;
        }
        if (start < s.Length) yield return s[start..];
    }
}
