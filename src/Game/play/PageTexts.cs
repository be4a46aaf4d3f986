using System.Globalization;

namespace Paintpots.Game;

/// <summary>Reads the text assets of a page pack: line splitting, palette lines, list headers and region lines.</summary>
public static class PageTexts
{
    /// <summary>One region line: the twelve fields.</summary>
    public readonly record struct RegionLine(string name, int num, int colornum, float xcoord, float ycoord,
        int smallflag, int type, float scale, int small_type, int bigconected, int con_col, int con_col_small);

    /// <summary>Splits at every line feed and every carriage return, as the pack format counts lines.</summary>
    public static string[] SplitLines(string text) => text.Split('\n', '\r');

    public static bool TryParseColor(string line, out byte r, out byte g, out byte b)
    {
        r = g = b = 0;
        var f = line.Split(' ');
        return f.Length >= 4 && TryByte(f[1], out r) && TryByte(f[2], out g) && TryByte(f[3], out b);
    }

    /// <summary>The list header: N, or for layered lists the three layer counts (N is their sum).</summary>
    public static bool TryParseHeader(string[] lines, bool layered, out int c0, out int c1, out int total)
    {
        c0 = c1 = total = 0;
        if (lines.Length == 0) return false;
        var f = lines[0].Split(' ');
        if (!layered) return f.Length >= 1 && TryInt(f[0], out total) && total >= 0;
        if (f.Length < 3 || !TryInt(f[0], out c0) || !TryInt(f[1], out c1) || !TryInt(f[2], out int c2)) return false;
        if (c0 < 0 || c1 < 0 || c2 < 0) return false;
        total = c0 + c1 + c2;
        return true;
    }

    public static bool TryParseRegion(string line, out RegionLine region)
    {
        region = default;
        var f = line.Split(' ');
        if (f.Length < 12) return false;
        if (!TryInt(f[1], out int num) || !TryInt(f[2], out int colornum) || !TryFloat(f[3], out float x)
            || !TryFloat(f[4], out float y) || !TryInt(f[5], out int smallflag) || !TryInt(f[6], out int type)
            || !TryFloat(f[7], out float scale) || !TryInt(f[8], out int smallType) || !TryInt(f[9], out int bigconected)
            || !TryInt(f[10], out int conCol) || !TryInt(f[11], out int conColSmall))
            return false;
        region = new RegionLine(f[0], num, colornum, x, y, smallflag, type, scale, smallType, bigconected, conCol, conColSmall);
        return true;
    }

    private static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    private static bool TryByte(string s, out byte v) => byte.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
}
