/*
 * Parse collects errors instead of throwing on a malformed header or line, so one pass can report
 * several faults beside the lines that did parse.
 */
using System.Globalization;
using Paintpots.ContentBuilder.Pages.Output;

namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>A regions text split as the game splits it: the header's integers and the region lines it announces.</summary>
public sealed record RegionListText(int[] Header, List<RegionLine> Lines, List<string> Errors)
{
    public static RegionListText Parse(string text, int headerFields)
    {
        var errors = new List<string>();
        var lines = new List<RegionLine>();
        if (text.Contains('\r')) errors.Add("contains a carriage return; lines must end with a single line feed");
        if (!text.EndsWith('\n')) errors.Add("does not end with a line feed");
        var pieces = text.Split('\n', '\r');
        var header = pieces[0].Split(' ');
        var counts = new int[headerFields];
        // The length test runs first, so i stays inside counts. NumberStyles.None accepts digits
        // only, which rules out signs and spaces and so negative counts. Without valid counts the
        // number of lines is unknown, hence the early return.
        if (header.Length != headerFields || header.Select((h, i) => int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out counts[i])).Any(ok => !ok))
        {
            errors.Add($"header \"{pieces[0]}\" is not {headerFields} count(s)");
            return new RegionListText(counts, lines, errors);
        }
        int n = counts.Sum();
        if (pieces.Length - 1 < n) errors.Add($"header announces {n} regions, the text has {Math.Max(0, pieces.Length - 2)} lines");
        for (int e = 1; e <= n && e < pieces.Length; e++)
        {
            var line = RegionLine.TryParse(pieces[e], out var error);
            if (line == null) errors.Add($"line {e} {error}");
            else lines.Add(line);
        }
        // A final line feed leaves an empty last piece, and the header takes the first: "2"
        // followed by three lines splits into 5 pieces, and 5 - 2 = 3 exceeds 2.
        if (pieces.Length - 2 > n) errors.Add($"header announces {n} regions, the text has {pieces.Length - 2} lines");
        return new RegionListText(counts, lines, errors);
    }
}
