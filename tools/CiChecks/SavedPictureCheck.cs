namespace Paintpots.CiChecks;

/// <summary>
/// Checks a picture the game saved against a plain screenshot of the same page: it must be a PNG
/// of the window's size and show the page as the screenshot does, apart from the brush and the
/// bar's small animations: no dialog, no flash frame and no dimmed backdrop.
/// </summary>
public static class SavedPictureCheck
{
    private const int SameWithin = 24;
    private const double MaxDiffering = 0.03, MinBrightness = 0.97, MaxBrightness = 1.03;

    public static List<string> Check(string picture, string plain, int width, int height, out string summary)
    {
        summary = "";
        var p = Frame.Read(picture, out var reason);
        if (p == null) return [reason];
        var q = Frame.Read(plain, out reason);
        if (q == null) return [reason];
        if (p.Width != width || p.Height != height) return [$"{picture}: {p.Width}x{p.Height}, not the window's {width}x{height}"];
        if (q.Width != p.Width || q.Height != p.Height) return [$"{plain}: {q.Width}x{q.Height}, not {p.Width}x{p.Height}"];
        long differing = 0;
        double brightP = 0, brightQ = 0;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                var a = p.At(x, y);
                var b = q.At(x, y);
                brightP += a.R + a.G + a.B;
                brightQ += b.R + b.G + b.B;
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > SameWithin) differing++;
            }
        double share = (double)differing / (p.Width * p.Height), ratio = brightP / Math.Max(1, brightQ);
        summary = FormattableString.Invariant($"{picture}: {p.Width}x{p.Height}, {share:P2} of its pixels differ from the plain screenshot, brightness ratio {ratio:0.000}");
        var faults = new List<string>();
        if (share > MaxDiffering) faults.Add("the picture shows more than the page: a dialog or the flash frame is in it");
        if (ratio is < MinBrightness or > MaxBrightness) faults.Add("the picture is dimmed or lit: a dialog's backdrop is in it");
        return faults;
    }
}
