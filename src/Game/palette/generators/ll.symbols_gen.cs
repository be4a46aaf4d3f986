namespace Paintpots.Game;

public static partial class ll
{
    /// <summary>How many entries of <see cref="loc.def.let_shapes"/> the symbol font draws as shapes.</summary>
    public const int shape_count = 9;

    /// <summary>
    /// Names colours 0 … <paramref name="min"/> − 1 with different random shapes of the symbol font,
    /// drawn without replacement across pages and refilled when too few remain.
    /// </summary>
    public static void symbols_gen(GameRun run, int min) =>
        NameColours(run, run.gl.SYMBOLS, loc.def.let_shapes[..shape_count], min);
}
