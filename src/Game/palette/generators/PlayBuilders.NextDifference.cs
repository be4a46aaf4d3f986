namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// A difference such as "5-2" whose value is <paramref name="num"/>, drawn without replacement
    /// from the value's pool; the empty string for values outside 1–9.
    /// </summary>
    public static string NextDifference(GameRun run, int num) =>
        LabelExpressions.MinusPool(run.State, num) is { } pool ? LabelExpressions.Draw(run, pool, LabelExpressions.Differences(num)) : "";
}
