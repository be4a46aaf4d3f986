namespace Paintpots.Game;

/// <summary>
/// The small sums and differences that name a colour value 1–9: three characters, a digit, "+" or
/// "-", a digit. Each value has its own pool per kind in <see cref="RunState"/>; a pool is refilled with
/// the value's whole set only when it runs empty, so no expression repeats within a cycle.
/// </summary>
internal static class LabelExpressions
{
    /// <summary>The largest value an expression of two digits can name with a sum and a difference alike.</summary>
    public const int MaxValue = 9;

    /// <summary>Every "a+b" with digits a and b and a + b = n.</summary>
    public static IEnumerable<string> Sums(int n)
    {
        for (int a = 0; a <= n; a++) yield return Expression(a, '+', n - a);
    }

    /// <summary>Every "a-b" with digits a and b and a − b = n.</summary>
    public static IEnumerable<string> Differences(int n)
    {
        for (int b = 0; b + n <= 9; b++) yield return Expression(n + b, '-', b);
    }

    /// <summary>The sums and the differences of n together.</summary>
    public static IEnumerable<string> Mixed(int n) => Sums(n).Concat(Differences(n));

    /// <summary>Draws one expression from <paramref name="pool"/>, first refilling an empty pool from <paramref name="set"/>.</summary>
    public static string Draw(GameRun run, List<string> pool, IEnumerable<string> set)
    {
        if (pool.Count == 0) pool.AddRange(set);
        return PlayBuilders.TakeRandom(run, pool);
    }

    /// <summary>The sum pool of value n, or null outside 1–9.</summary>
    public static List<string>? PlusPool(RunState gl, int n) => n switch
    {
        1 => gl.SumPool1, 2 => gl.SumPool2, 3 => gl.SumPool3, 4 => gl.SumPool4, 5 => gl.SumPool5,
        6 => gl.SumPool6, 7 => gl.SumPool7, 8 => gl.SumPool8, 9 => gl.SumPool9,
        _ => null,
    };

    /// <summary>The difference pool of value n, or null outside 1–9.</summary>
    public static List<string>? MinusPool(RunState gl, int n) => n switch
    {
        1 => gl.DifferencePool1, 2 => gl.DifferencePool2, 3 => gl.DifferencePool3, 4 => gl.DifferencePool4, 5 => gl.DifferencePool5,
        6 => gl.DifferencePool6, 7 => gl.DifferencePool7, 8 => gl.DifferencePool8, 9 => gl.DifferencePool9,
        _ => null,
    };

    /// <summary>The mixed pool of value n, or null outside 1–9.</summary>
    public static List<string>? PlusMinusPool(RunState gl, int n) => n switch
    {
        1 => gl.MixedPool1, 2 => gl.MixedPool2, 3 => gl.MixedPool3, 4 => gl.MixedPool4,
        5 => gl.MixedPool5, 6 => gl.MixedPool6, 7 => gl.MixedPool7, 8 => gl.MixedPool8,
        9 => gl.MixedPool9,
        _ => null,
    };

    // Built from chars so that no culture can change how a digit is written.
    private static string Expression(int a, char sign, int b) =>
        new([(char)('0' + a), sign, (char)('0' + b)]);
}
