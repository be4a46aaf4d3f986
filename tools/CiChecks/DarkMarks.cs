/*
 * Flood-fills the dark pixels of one area of a screenshot into patches, each reduced to a bounding
 * box and a pixel count in whole-frame coordinates. FirstPageShot matches these boxes against the
 * places where the page's outlines and digits belong.
 */
namespace Paintpots.CiChecks;

/// <summary>One connected patch of dark pixels: a page's line network, a digit, a ring.</summary>
public readonly record struct DarkMark(int X0, int Y0, int X1, int Y1, int Pixels)
{
    /// <summary>
    /// Both corners belong to the patch, so X0 = 10 and X1 = 12 make it 3 wide.
    /// </summary>
    public int Width => X1 - X0 + 1;
    public int Height => Y1 - Y0 + 1;
    public float CentreX => (X0 + X1) / 2f;
    public float CentreY => (Y0 + Y1) / 2f;

    /// <summary>Every patch of dark pixels in the area, touching ones (eight ways) taken as one.</summary>
    public static List<DarkMark> Find(Frame frame, Area area)
    {
        // Here ax1 and ay1 are exclusive, unlike a mark's own X1 and Y1.
        var (ax0, ay0, ax1, ay1) = frame.Pixels(area);
        int w = ax1 - ax0, h = ay1 - ay0;
        var dark = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                dark[y * w + x] = Frame.IsDark(frame.At(ax0 + x, ay0 + y));
        var seen = new bool[w * h];
        var marks = new List<DarkMark>();
        var stack = new Stack<int>();
        for (int start = 0; start < dark.Length; start++)
        {
            if (!dark[start] || seen[start]) continue;
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1, count = 0;
            // Marking a cell when it is pushed, not when popped, keeps it from entering the stack
            // twice and inflating the count.
            seen[start] = true;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop(), x = i % w, y = i / w;
                count++;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // Without the nx test, x = -1 would wrap to the last cell of the row
                        // above.
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int n = ny * w + nx;
                        if (dark[n] && !seen[n]) { seen[n] = true; stack.Push(n); }
                    }
            }
            marks.Add(new DarkMark(ax0 + x0, ay0 + y0, ax0 + x1, ay0 + y1, count));
        }
        return marks;
    }
}
