namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// A sum such as "1+2" whose value is <paramref name="num"/>, drawn without replacement from the
    /// value's pool; the empty string for values outside 1–9, which no two digits can cover.
    /// </summary>
    public static string NextSum(GameRun run, int num) =>
        LabelExpressions.PlusPool(run.State, num) is { } pool ? LabelExpressions.Draw(run, pool, LabelExpressions.Sums(num)) : "";
}
