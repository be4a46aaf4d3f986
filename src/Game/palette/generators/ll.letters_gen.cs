namespace Paintpots.Game;

public static partial class ll
{
    /// <summary>
    /// Names colours 0 … <paramref name="min"/> − 1 with different random letters of the alphabet of
    /// the language <paramref name="lang"/> ("ru", "es", anything else English). Letters are drawn
    /// without replacement across pages; when fewer remain than the page needs, the rest are
    /// dropped and the whole alphabet comes back.
    /// </summary>
    public static void letters_gen(GameRun run, int min, string lang) =>
        NameColours(run, run.gl.LETTERS, loc.def.letters(lang), min);

    /// <summary>
    /// Fills the first <paramref name="count"/> entries of <see cref="gl.colors_symbols"/> from
    /// <paramref name="pool"/>, refilling it from <paramref name="source"/> when it holds too few.
    /// The count is capped by the array and by the source, so the draws never run dry.
    /// </summary>
    private static void NameColours(GameRun run, List<string> pool, IReadOnlyList<string> source, int count)
    {
        var gl = run.gl;
        count = Math.Clamp(count, 0, Math.Min(gl.colors_symbols.Length, source.Count));
        if (pool.Count < count)
        {
            pool.Clear();
            pool.AddRange(source);
        }
        for (int i = 0; i < count; i++) gl.colors_symbols[i] = rand_del(run, pool);
    }
}
