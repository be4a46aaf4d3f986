namespace Paintpots.Game;

public static partial class l
{
    /// <summary>The check text this edition expects in the pack of <paramref name="page"/>; empty when there is none.</summary>
    public static string get_crc(GameRun run, int page)
    {
        int edition = run.set.PRODUCT_ID("none");
        var table = run.url.vyn_crc;
        if (edition < 0 || edition >= table.Length || page < 1 || page > table[edition].Length) return "";
        return table[edition][page - 1];
    }
}
