using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class ll
{
    /// <summary>
    /// Fixes, for a page of <paramref name="num"/> colours, which label each palette colour carries
    /// (<see cref="gl.colors_rand_pos"/>) and, for letters and symbols, the label texts
    /// (<see cref="gl.colors_symbols"/>). Plain numbers, colour marks and free colouring (mode 3)
    /// keep the palette's own order; the puzzle kinds 3–7 shuffle it. Entries from
    /// <paramref name="num"/> on keep their earlier values.
    /// </summary>
    /// <param name="num">The page's colour count, 0–10.</param>
    /// <param name="label_kind">The user's label kind, 1–7.</param>
    /// <param name="play_mode">The user's play mode, 1–5.</param>
    /// <param name="lang">The current language code, for the letter alphabet.</param>
    public static void get_colors_rand(GameRun run, int num, int label_kind, int play_mode, string lang)
    {
        var gl = run.gl;
        num = Math.Clamp(num, 0, gl.colors_rand_pos.Length);
        bool shuffled = label_kind is >= 3 and <= 7 && play_mode != 3;
        if (!shuffled)
        {
            for (int i = 0; i < num; i++) gl.colors_rand_pos[i] = i;
        }
        else
        {
            // A tenth colour never carries a label, and no expression or shape exists for a tenth
            // value: it keeps the last place, and only the colours before it are shuffled and named.
            int named = Math.Min(num, LabelExpressions.MaxValue);
            Shuffle(run, named);
            if (num > named) gl.colors_rand_pos[named] = named;
            num = named;
        }

        if (play_mode == 3) return;
        if (label_kind == 6) letters_gen(run, num, lang);
        else if (label_kind == 7) symbols_gen(run, num);
    }

    /// <summary>A uniform random permutation of 0 … count − 1 into the first entries of the palette order.</summary>
    private static void Shuffle(GameRun run, int count)
    {
        var order = run.gl.colors_rand_pos;
        var remaining = Enumerable.Range(0, count).ToList();
        for (int i = 0; i < count; i++)
        {
            int pick = run.World.Device.RandomRange(0, remaining.Count);
            order[i] = remaining[pick];
            remaining.RemoveAt(pick);
        }
    }
}
