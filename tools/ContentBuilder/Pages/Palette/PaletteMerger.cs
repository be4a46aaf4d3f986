using System.Globalization;
using Paintpots.ContentBuilder.Pages.Svg;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Palette;

/// <summary>
/// Makes a page's palette from the fills of its drawing. Up to nine colours are kept as drawn,
/// in order of first appearance. A drawing with more is merged down to nine: again and again the
/// two colours that look most alike (closest in OKLab, lightness counting half) become one, shown in the colour of the
/// member that covers most of the page. Every merge is reported; when even the closest pair left
/// differs more than <see cref="MaxMergeDistance"/>, the drawing is refused instead, since the
/// child would see a colour the drawing does not have.
/// </summary>
public static class PaletteMerger
{
    /// <summary>Distance (<see cref="OkLab.ShadeDistance"/>) up to which two colours may be merged: shades of one colour, not two hues.</summary>
    public const double MaxMergeDistance = 0.12;

    /// <summary>One distinct fill: its colour, the area it covers and where it first appears.</summary>
    public sealed record Fill(SKColor Color, double Area, string FirstWhere);

    /// <summary>The palette and, for each fill in order, its palette index.</summary>
    public static (List<SKColor> Palette, int[] IndexOf) Merge(string pageName, IReadOnlyList<Fill> fills, int limit, List<string> notes)
    {
        // Clusters in order of first appearance; each holds indices into fills.
        var clusters = fills.Select((_, i) => new List<int> { i }).ToList();
        SKColor Shown(List<int> c) => fills[c.OrderByDescending(i => fills[i].Area).ThenBy(i => i).First()].Color;
        while (clusters.Count > limit)
        {
            var lab = clusters.Select(c => OkLab.From(Shown(c))).ToList();
            (int A, int B, double D) best = (-1, -1, double.MaxValue);
            for (int a = 0; a < clusters.Count; a++)
                for (int b = a + 1; b < clusters.Count; b++)
                {
                    double d = lab[a].ShadeDistance(lab[b]);
                    if (d < best.D) best = (a, b, d);
                }
            if (best.D > MaxMergeDistance)
            {
                var x = fills[clusters[best.A][0]];
                var y = fills[clusters[best.B][0]];
                throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
                    $"{pageName}: {clusters.Count} colours are too different to merge into {limit}; the closest left, {SvgPaint.Hex(Shown(clusters[best.A]))} ({x.FirstWhere}) and {SvgPaint.Hex(Shown(clusters[best.B]))} ({y.FirstWhere}), differ by {best.D:0.00}. Give the drawing at most {limit} colours."));
            }
            var keep = Shown(clusters[best.A]);
            var other = Shown(clusters[best.B]);
            clusters[best.A].AddRange(clusters[best.B]);
            clusters.RemoveAt(best.B);
            var shown = Shown(clusters[best.A]);
            notes.Add(string.Create(CultureInfo.InvariantCulture,
                $"{pageName}: colours {SvgPaint.Hex(keep)} and {SvgPaint.Hex(other)} look alike (OKLab shade distance {best.D:0.000}) and are merged into {SvgPaint.Hex(shown)}."));
        }
        var indexOf = new int[fills.Count];
        var palette = new List<SKColor>();
        foreach (var c in clusters.OrderBy(c => c.Min()))
        {
            foreach (int i in c) indexOf[i] = palette.Count;
            palette.Add(Shown(c));
        }
        return (palette, indexOf);
    }
}
