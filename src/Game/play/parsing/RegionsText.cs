namespace Paintpots.Game;

/// <summary>Reads the pack's regions texts "nums-p", "nums-h" and "nums-l".</summary>
public static class RegionsText
{
    private const int FieldCount = 12;

    /// <summary>
    /// Line 0 is the header: one count, or for a layered text (<paramref name="layered"/>) the three
    /// layer counts. Lines 1 to N are regions of twelve fields; lines after N are ignored. A missing
    /// text, a bad header, fewer lines than the header announces, or a malformed line make the
    /// result not ok; the good lines are returned all the same, and it never throws.
    /// </summary>
    public static PageRegions Parse(string? text, bool layered)
    {
        if (text is null) return new PageRegions(default, [], false);
        string[] lines = PackText.Lines(text);
        if (!TryHeader(lines[0], layered, out var header)) return new PageRegions(new RegionsHeader(layered, 0, 0, 0), [], false);

        int available = Math.Min(header.Total, lines.Length - 1);
        var regions = new List<RegionLine>(available);
        bool ok = available == header.Total;
        for (int e = 1; e <= available; e++)
        {
            if (TryRegion(lines[e], e, out var region)) regions.Add(region);
            else ok = false;
        }
        return new PageRegions(header, regions, ok);
    }

    private static bool TryHeader(string line, bool layered, out RegionsHeader header)
    {
        header = default;
        string[] f = PackText.Fields(line);
        if (!layered)
        {
            if (f.Length != 1 || !TryCount(f[0], out int n)) return false;
            header = new RegionsHeader(false, n, 0, 0);
            return true;
        }
        if (f.Length != 3 || !TryCount(f[0], out int c0) || !TryCount(f[1], out int c1) || !TryCount(f[2], out int c2)) return false;
        long total = (long)c0 + c1 + c2;
        if (total > int.MaxValue) return false;
        header = new RegionsHeader(true, (int)total, c0, c1);
        return true;
    }

    private static bool TryCount(string field, out int n) => PackText.TryInt(field, out n) && n >= 0;

    private static bool TryRegion(string text, int line, out RegionLine region)
    {
        region = null!;
        string[] f = PackText.Fields(text);
        if (f.Length != FieldCount || f[0].Length == 0) return false;
        // Non-short-circuit & reads every field, so each one is assigned whatever fails.
        bool ok =
            PackText.TryInt(f[1], out int num) &
            PackText.TryInt(f[2], out int colornum) &
            PackText.TryReal(f[3], out float xcoord) &
            PackText.TryReal(f[4], out float ycoord) &
            PackText.TryInt(f[5], out int smallflag) &
            PackText.TryInt(f[6], out int type) &
            PackText.TryReal(f[7], out float scale) &
            PackText.TryInt(f[8], out int smallType) &
            PackText.TryInt(f[9], out int bigconected) &
            PackText.TryInt(f[10], out int conCol) &
            PackText.TryInt(f[11], out int conColSmall);
        // The colour number indexes the ten palette slots; any other value would point past them.
        if (!ok || colornum is < 0 or >= PageColors.MaxColors) return false;
        region = new RegionLine(Name: f[0], num, colornum, xcoord, ycoord, smallflag, type, scale, smallType,
            bigconected, conCol, conColSmall, line);
        return true;
    }
}
