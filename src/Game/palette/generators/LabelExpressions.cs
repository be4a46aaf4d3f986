namespace Paintpots.Game;

/// <summary>
/// The small sums and differences that name a colour value 1–9: three characters, a digit, "+" or
/// "-", a digit. Each value has its own pool per kind in <see cref="gl"/>; a pool is refilled with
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
        return ll.rand_del(run, pool);
    }

    /// <summary>The sum pool of value n, or null outside 1–9.</summary>
    public static List<string>? PlusPool(gl gl, int n) => n switch
    {
        1 => gl.PLUS_1, 2 => gl.PLUS_2, 3 => gl.PLUS_3, 4 => gl.PLUS_4, 5 => gl.PLUS_5,
        6 => gl.PLUS_6, 7 => gl.PLUS_7, 8 => gl.PLUS_8, 9 => gl.PLUS_9,
        _ => null,
    };

    /// <summary>The difference pool of value n, or null outside 1–9.</summary>
    public static List<string>? MinusPool(gl gl, int n) => n switch
    {
        1 => gl.MINUS_1, 2 => gl.MINUS_2, 3 => gl.MINUS_3, 4 => gl.MINUS_4, 5 => gl.MINUS_5,
        6 => gl.MINUS_6, 7 => gl.MINUS_7, 8 => gl.MINUS_8, 9 => gl.MINUS_9,
        _ => null,
    };

    /// <summary>The mixed pool of value n, or null outside 1–9.</summary>
    public static List<string>? PlusMinusPool(gl gl, int n) => n switch
    {
        1 => gl.PLUS_MINUS_1, 2 => gl.PLUS_MINUS_2, 3 => gl.PLUS_MINUS_3, 4 => gl.PLUS_MINUS_4,
        5 => gl.PLUS_MINUS_5, 6 => gl.PLUS_MINUS_6, 7 => gl.PLUS_MINUS_7, 8 => gl.PLUS_MINUS_8,
        9 => gl.PLUS_MINUS_9,
        _ => null,
    };

    // Built from chars so that no culture can change how a digit is written.
    private static string Expression(int a, char sign, int b) =>
        new([(char)('0' + a), sign, (char)('0' + b)]);
}
