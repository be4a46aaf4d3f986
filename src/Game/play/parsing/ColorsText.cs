using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Reads the pack's "colors" text.</summary>
public static class ColorsText
{
    /// <summary>
    /// One colour per line, every line ending with a line break; fields 1, 2 and 3 are red, green
    /// and blue, 0–255 (field 0 is a name nobody reads). The piece after the last line break is not
    /// a colour, so a text without a final break loses its last colour. A malformed line keeps its
    /// place with <see cref="PageColors.Damaged"/>, so the colours after it keep their own slots. A
    /// missing text, an empty palette, a malformed line or more than ten colours make the result
    /// not ok; it never throws.
    /// </summary>
    public static PageColors Parse(string? text)
    {
        if (text is null) return new PageColors([], false);
        string[] lines = PackText.Lines(text);
        int count = lines.Length - 1;
        var colors = new List<Color32>(Math.Min(count, PageColors.MaxColors));
        bool ok = count > 0 && count <= PageColors.MaxColors;
        for (int i = 0; i < count && i < PageColors.MaxColors; i++)
        {
            if (TryColor(lines[i], out var color)) colors.Add(color);
            else
            {
                colors.Add(PageColors.Damaged);
                ok = false;
            }
        }
        return new PageColors(colors, ok);
    }

    private static bool TryColor(string line, out Color32 color)
    {
        color = default;
        string[] f = PackText.Fields(line);
        if (f.Length < 4) return false;
        if (!TryChannel(f[1], out byte r) || !TryChannel(f[2], out byte g) || !TryChannel(f[3], out byte b)) return false;
        color = new Color32(r, g, b, 255);
        return true;
    }

    private static bool TryChannel(string field, out byte value)
    {
        bool ok = PackText.TryInt(field, out int v) && v is >= 0 and <= 255;
        value = ok ? (byte)v : (byte)0;
        return ok;
    }
}
