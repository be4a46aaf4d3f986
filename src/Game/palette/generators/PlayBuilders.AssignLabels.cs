using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class PlayBuilders
{
    /// <summary>
    /// Fixes, for a page of <paramref name="num"/> colours, which label each palette colour carries
    /// (<see cref="RunState.LabelOfColour"/>) and, for letters and symbols, the label texts
    /// (<see cref="RunState.SymbolOfColour"/>). Plain numbers, colour marks and free colouring (mode 3)
    /// keep the palette's own order; the puzzle kinds 3–7 shuffle it. Entries from
    /// <paramref name="num"/> on keep their earlier values.
    /// </summary>
    /// <param name="num">The page's colour count, 0–10.</param>
    /// <param name="labelKind">The user's label kind, 1–7.</param>
    /// <param name="playMode">The user's play mode, 1–5.</param>
    /// <param name="lang">The current language code, for the letter alphabet.</param>
    public static void AssignLabels(GameRun run, int num, int labelKind, int playMode, string lang)
    {
        var gl = run.State;
        num = Math.Clamp(num, 0, gl.LabelOfColour.Length);
        bool shuffled = labelKind is >= 3 and <= 7 && playMode != 3;
        if (!shuffled)
        {
            for (int i = 0; i < num; i++) gl.LabelOfColour[i] = i;
        }
        else
        {
            // A tenth colour never carries a label, and no expression or shape exists for a tenth
            // value: it keeps the last place, and only the colours before it are shuffled and named.
            int named = Math.Min(num, LabelExpressions.MaxValue);
            Shuffle(run, named);
            if (num > named) gl.LabelOfColour[named] = named;
            num = named;
        }

        if (playMode == 3) return;
        if (labelKind == 6) AssignLetters(run, num, lang);
        else if (labelKind == 7) AssignSymbols(run, num);
    }

    /// <summary>A uniform random permutation of 0 … count − 1 into the first entries of the palette order.</summary>
    private static void Shuffle(GameRun run, int count)
    {
        var order = run.State.LabelOfColour;
        var remaining = Enumerable.Range(0, count).ToList();
        for (int i = 0; i < count; i++)
        {
            int pick = run.World.Device.RandomRange(0, remaining.Count);
            order[i] = remaining[pick];
            remaining.RemoveAt(pick);
        }
    }
}
