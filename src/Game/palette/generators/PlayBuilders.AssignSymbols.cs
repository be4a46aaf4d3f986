namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>How many entries of <see cref="Texts.Common.ShapeLetters"/> the symbol font draws as shapes.</summary>
    public const int ShapeCount = 9;

    /// <summary>
    /// Names colours 0 … <paramref name="min"/> − 1 with different random shapes of the symbol font,
    /// drawn without replacement across pages and refilled when too few remain.
    /// </summary>
    public static void AssignSymbols(GameRun run, int min) =>
        NameColours(run, run.State.SymbolPool, Texts.Common.ShapeLetters[..ShapeCount], min);
}
