namespace Paintpots.Engine.Raylib;

/// <summary>
/// The part of the frame to draw again, as a few rectangles. Rectangles that lie close together
/// are joined, so that a changing area is drawn in one pass; far apart ones (the brush at one
/// side, a springing pot at the other) stay separate, so the empty space between is not drawn.
/// </summary>
internal sealed class DamagedArea
{
    // Each rectangle is another pass over the draw list; past a few, joining costs less.
    private const int MaxRects = 4;
    // Two rectangles are joined when that adds no more than this many pixels to draw.
    private const long JoinSlack = 96 * 96;

    private readonly List<ScreenRect> rects = new(MaxRects + 1);

    public IReadOnlyList<ScreenRect> Rects => rects;
    public bool IsEmpty => rects.Count == 0;

    public long Area
    {
        get
        {
            long sum = 0;
            foreach (var r in rects) sum += r.Area;
            return sum;
        }
    }

    public void Clear() => rects.Clear();

    public void Add(ScreenRect rect)
    {
        if (rect.IsEmpty) return;
        // Joining can make a rectangle reach others, so it is tried again with the joined one.
        for (int i = 0; i < rects.Count; i++)
        {
            var joined = rects[i].Union(rect);
            if (joined.Area > rects[i].Area + rect.Area + JoinSlack && !rects[i].Intersects(rect)) continue;
            rects.RemoveAt(i);
            rect = joined;
            i = -1;
        }
        rects.Add(rect);
        if (rects.Count > MaxRects) JoinCheapestPair();
    }

    private void JoinCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestGrowth = long.MaxValue;
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
            {
                long growth = rects[a].Union(rects[b]).Area - rects[a].Area - rects[b].Area;
                if (growth >= bestGrowth) continue;
                bestGrowth = growth;
                bestA = a;
                bestB = b;
            }
        var joined = rects[bestA].Union(rects[bestB]);
        rects.RemoveAt(bestB);
        rects.RemoveAt(bestA);
        Add(joined);
    }
}
