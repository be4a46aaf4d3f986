namespace Paintpots.Engine.Raylib;

/// <summary>
/// Where two frames' draw lists differ on screen. The lists are walked side by side and matched
/// in order, equal draw for equal draw; what matches neither way (a draw that changed, came or
/// went) adds its screen bounds, the old frame's and the new one's, to the damaged area. Outside
/// that area every pixel is covered by the same equal draws in the same order in both frames, so
/// it comes out the same and need not be drawn again.
/// </summary>
internal static class DrawListDiff
{
    // How far ahead a draw that came or went is looked for before both sides count as changed.
    private const int LookAhead = 8;

    public static void Collect(List<DrawState> before, List<ScreenRect> beforeBounds, List<DrawState> after, List<ScreenRect> afterBounds,
        DamagedArea damage)
    {
        int i = 0, j = 0;
        while (i < before.Count && j < after.Count)
        {
            if (before[i].Equals(after[j]))
            {
                i++;
                j++;
                continue;
            }
            int added = Find(after, j + 1, before[i]);
            int removed = Find(before, i + 1, after[j]);
            if (added >= 0 && (removed < 0 || added - j <= removed - i))
            {
                for (; j < added; j++) damage.Add(afterBounds[j]);
            }
            else if (removed >= 0)
            {
                for (; i < removed; i++) damage.Add(beforeBounds[i]);
            }
            else
            {
                damage.Add(beforeBounds[i++]);
                damage.Add(afterBounds[j++]);
            }
        }
        for (; i < before.Count; i++) damage.Add(beforeBounds[i]);
        for (; j < after.Count; j++) damage.Add(afterBounds[j]);
    }

    private static int Find(List<DrawState> list, int from, in DrawState state)
    {
        int end = Math.Min(list.Count, from + LookAhead);
        for (int k = from; k < end; k++)
            if (list[k].Equals(state)) return k;
        return -1;
    }
}
