using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>
/// Tells a screenshot of the first page in the default 1280x720 layout from a black, blank, plain
/// or invented frame: the page must be mostly its light grey paper; its lines must be where the
/// first page's outlines are (the border with the house, tree and hills drawn into it, the clouds,
/// the sun, the windows and the rings), and a digit where each of its labels is; the pots' colour
/// bands down the left must show several distinct strong colours.
/// </summary>
public static class FirstPageShot
{
    public const int Width = 1280, Height = 720;

    private static readonly Area Page = new(0.33f, 0.05f, 0.85f, 0.85f);
    private static readonly Area Paper = new(0.37f, 0.12f, 0.80f, 0.78f);
    private static readonly Area Bands = new(0.17f, 0.18f, 0.22f, 0.80f);

    // The page's line network: its border (424,36 656x576) holds the house, the tree and the
    // hills; the border alone is about 5,000 dark pixels, the whole network about 12,000.
    private const int LineNetworkWidth = 656, LineNetworkHeight = 576, MinLineNetworkPixels = 9000;

    // The outlines standing apart from it, as measured on a good frame: left, top, width, height.
    private static readonly (int X, int Y, int W, int H, string What)[] Outlines =
    [
        (922, 72, 106, 106, "the sun"), (719, 75, 136, 58, "the small cloud"), (475, 126, 170, 71, "the large cloud"),
        (708, 242, 47, 47, "the round window"), (634, 341, 55, 55, "the left window"), (775, 341, 55, 55, "the right window"),
        (480, 514, 55, 55, "the left ring"), (553, 542, 50, 50, "the middle ring"), (962, 534, 52, 52, "the right ring"),
    ];

    // The centres of the page's nineteen labels (digits about 12-24 pixels wide, 17-30 high).
    private static readonly (int X, int Y)[] Labels =
    [
        (787, 103), (975, 125), (557, 161), (732, 265), (506, 278), (783, 283), (943, 302), (661, 368), (802, 368),
        (869, 399), (563, 406), (1041, 445), (659, 450), (879, 456), (731, 460), (507, 541), (872, 551), (987, 560), (577, 567),
    ];

    // The brush may stand over a label or two; more missing means the labels are not drawn.
    private const int MaxLabelsHidden = 2;
    private const int Near = 8;

    private const float MinPaper = 0.5f;
    private const int MinHues = 5;
    private const int MinPixelsPerHue = 40;

    /// <summary>What is wrong with the picture; empty when it shows the first page.</summary>
    public static List<string> Check(string file)
    {
        var frame = Frame.Read(file, out var reason);
        if (frame == null) return [reason];
        if (frame.Width != Width || frame.Height != Height)
            return [$"{file} is {frame.Width}x{frame.Height}; the first page's layout is known at {Width}x{Height}"];
        var faults = new List<string>();

        float paper = frame.Share(Paper, IsPaper);
        if (paper < MinPaper)
            faults.Add($"the page area is {Percent(paper)} light paper, expected at least {Percent(MinPaper)}");

        var marks = DarkMark.Find(frame, Page);
        var network = marks.OrderByDescending(m => m.Pixels).FirstOrDefault();
        if (!Close(network.Width, LineNetworkWidth) || !Close(network.Height, LineNetworkHeight) || network.Pixels < MinLineNetworkPixels)
            faults.Add($"the page's border and lines are {network.Width}x{network.Height} with {network.Pixels} dark pixels, expected about {LineNetworkWidth}x{LineNetworkHeight} with at least {MinLineNetworkPixels}");
        foreach (var o in Outlines)
            if (!marks.Any(m => Math.Abs(m.X0 - o.X) <= Near && Math.Abs(m.Y0 - o.Y) <= Near && Close(m.Width, o.W) && Close(m.Height, o.H)))
                faults.Add($"no line of {o.What} near ({o.X},{o.Y}) {o.W}x{o.H}");

        var missing = Labels.Where(l => !marks.Any(m => IsDigit(m) && Math.Abs(m.CentreX - l.X) <= Near && Math.Abs(m.CentreY - l.Y) <= Near)).ToList();
        if (missing.Count > MaxLabelsHidden)
            faults.Add($"{missing.Count} of the first page's {Labels.Length} labels show no digit, at {string.Join(' ', missing.Select(l => $"({l.X},{l.Y})"))}");

        int hues = StrongHues(frame, Bands);
        if (hues < MinHues)
            faults.Add($"the pots' bands show {hues} strong colours, expected at least {MinHues}");
        return faults;
    }

    private static bool IsDigit(DarkMark m) => m.Width is >= 4 and <= 28 && m.Height is >= 12 and <= 34 && m.Pixels >= 40;

    private static bool Close(int measured, int expected) => Math.Abs(measured - expected) <= Math.Max(3, expected / 10);

    private static string Percent(float share) => (share * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";

    // The page's paper: light and without colour.
    private static bool IsPaper(Color32 c)
    {
        int min = Math.Min(c.R, Math.Min(c.G, c.B)), max = Math.Max(c.R, Math.Max(c.G, c.B));
        return min >= 170 && max - min <= 24;
    }

    // Hues in twelve buckets, counting only strong colours (the sky behind the pots is too pale).
    private static int StrongHues(Frame frame, Area area)
    {
        var counts = new int[12];
        foreach (var c in frame.In(area))
        {
            int bucket = Frame.HueBucket(c, 0.45f, 64);
            if (bucket >= 0) counts[bucket]++;
        }
        return counts.Count(n => n >= MinPixelsPerHue);
    }
}
