using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Per-edition tables of the page packs: the check text of each pack (<see cref="CheckTexts"/>) and
/// the region totals of its normal, hard and layered lists. Rows are colouring editions 0–9,
/// columns pages 1–20. The content build writes them from the packs it made into the built-in
/// text asset "data/page-tables"; they are read on first use. Each run has its own, and so has
/// the content build's check of the packs it made.
/// </summary>
public sealed class EditionTables
{
    public const int Editions = 10;
    public const int Pages = 20;
    public const string TablesPath = "data/page-tables";

    private readonly Resources? builtins;
    private string[][]? crc;
    private int[][]? pcount, hcount, lcount;

    /// <summary>Tables read from <paramref name="builtins"/> on first use; without them, empty until <see cref="Parse"/>.</summary>
    public EditionTables(Resources? builtins = null) => this.builtins = builtins;

    public string[][] CheckTexts { get { EnsureLoaded(); return crc!; } set => crc = value; }
    public int[][] NormalTotals { get { EnsureLoaded(); return pcount!; } set => pcount = value; }
    public int[][] HardTotals { get { EnsureLoaded(); return hcount!; } set => hcount = value; }
    public int[][] LayeredTotals { get { EnsureLoaded(); return lcount!; } set => lcount = value; }

    /// <summary>
    /// Fills the tables from the text: one entry a line, "crc|pcount|hcount|lcount edition page value".
    /// Unknown or malformed lines are skipped; absent entries are "" and 0.
    /// </summary>
    public void Parse(string text)
    {
        crc = NewTable(""); pcount = NewTable(0); hcount = NewTable(0); lcount = NewTable(0);
        foreach (var raw in text.Split('\n'))
        {
            var f = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length != 4) continue;
            if (!int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int edition) || edition is < 0 or >= Editions) continue;
            if (!int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int page) || page is < 1 or > Pages) continue;
            if (f[0] == "crc") { crc[edition][page - 1] = f[3]; continue; }
            if (!int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) continue;
            var table = f[0] switch { "pcount" => pcount, "hcount" => hcount, "lcount" => lcount, _ => null };
            if (table != null) table[edition][page - 1] = n;
        }
    }

    private void EnsureLoaded()
    {
        if (crc != null && pcount != null && hcount != null && lcount != null) return;
        var asset = builtins?.Load<TextAsset>(TablesPath);
        Parse(asset?.Text ?? "");
    }

    private static T[][] NewTable<T>(T empty)
    {
        var rows = new T[Editions][];
        for (int i = 0; i < Editions; i++) rows[i] = Enumerable.Repeat(empty, Pages).ToArray();
        return rows;
    }
}
