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
    public static List<string>? PlusPool(RunState state, int n) => n switch
    {
        1 => state.SumPool1, 2 => state.SumPool2, 3 => state.SumPool3, 4 => state.SumPool4, 5 => state.SumPool5,
        6 => state.SumPool6, 7 => state.SumPool7, 8 => state.SumPool8, 9 => state.SumPool9,
        _ => null,
    };

    /// <summary>The difference pool of value n, or null outside 1–9.</summary>
    public static List<string>? MinusPool(RunState state, int n) => n switch
    {
        1 => state.DifferencePool1, 2 => state.DifferencePool2, 3 => state.DifferencePool3, 4 => state.DifferencePool4, 5 => state.DifferencePool5,
        6 => state.DifferencePool6, 7 => state.DifferencePool7, 8 => state.DifferencePool8, 9 => state.DifferencePool9,
        _ => null,
    };

    /// <summary>The mixed pool of value n, or null outside 1–9.</summary>
    public static List<string>? PlusMinusPool(RunState state, int n) => n switch
    {
        1 => state.MixedPool1, 2 => state.MixedPool2, 3 => state.MixedPool3, 4 => state.MixedPool4,
        5 => state.MixedPool5, 6 => state.MixedPool6, 7 => state.MixedPool7, 8 => state.MixedPool8,
        9 => state.MixedPool9,
        _ => null,
    };

    // Built from chars so that no culture can change how a digit is written.
    private static string Expression(int a, char sign, int b) =>
        new([(char)('0' + a), sign, (char)('0' + b)]);
}
