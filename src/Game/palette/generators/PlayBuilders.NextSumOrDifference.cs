namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// A sum or a difference whose value is <paramref name="num"/>, drawn without replacement from
    /// the value's mixed pool of eleven; the empty string for values outside 1–9.
    /// </summary>
    public static string NextSumOrDifference(GameRun run, int num) =>
        LabelExpressions.PlusMinusPool(run.State, num) is { } pool ? LabelExpressions.Draw(run, pool, LabelExpressions.Mixed(num)) : "";
}
