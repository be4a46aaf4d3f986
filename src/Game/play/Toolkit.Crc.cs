namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>The check text this edition expects in the pack of <paramref name="page"/>; empty when there is none.</summary>
    public static string ExpectedCheckText(GameRun run, int page)
    {
        int edition = run.Edition.ProductId("none");
        var table = run.Tables.CheckTexts;
        if (edition < 0 || edition >= table.Length || page < 1 || page > table[edition].Length) return "";
        return table[edition][page - 1];
    }
}
