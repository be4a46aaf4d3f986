namespace Paintpots.Game;

public static partial class ll
{
    /// <summary>
    /// A sum or a difference whose value is <paramref name="num"/>, drawn without replacement from
    /// the value's mixed pool of eleven; the empty string for values outside 1–9.
    /// </summary>
    public static string GET_PLUS_MINUS(int num) =>
        LabelExpressions.PlusMinusPool(num) is { } pool ? LabelExpressions.Draw(pool, LabelExpressions.Mixed(num)) : "";
}
