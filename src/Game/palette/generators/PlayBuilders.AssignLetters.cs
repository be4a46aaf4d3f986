namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// Names colours 0 … <paramref name="min"/> − 1 with different random letters of the alphabet of
    /// the language <paramref name="lang"/> ("ru", "es", anything else English). Letters are drawn
    /// without replacement across pages; when fewer remain than the page needs, the rest are
    /// dropped and the whole alphabet comes back.
    /// </summary>
    public static void AssignLetters(GameRun run, int min, string lang) =>
        NameColours(run, run.State.LetterPool, Texts.Common.LettersOf(lang), min);

    /// <summary>
    /// Fills the first <paramref name="count"/> entries of <see cref="RunState.SymbolOfColour"/> from
    /// <paramref name="pool"/>, refilling it from <paramref name="source"/> when it holds too few.
    /// The count is capped by the array and by the source, so the draws never run dry.
    /// </summary>
    private static void NameColours(GameRun run, List<string> pool, IReadOnlyList<string> source, int count)
    {
        var gl = run.State;
        count = Math.Clamp(count, 0, Math.Min(gl.SymbolOfColour.Length, source.Count));
        if (pool.Count < count)
        {
            pool.Clear();
            pool.AddRange(source);
        }
        for (int i = 0; i < count; i++) gl.SymbolOfColour[i] = TakeRandom(run, pool);
    }
}
