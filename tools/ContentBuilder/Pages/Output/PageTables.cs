using System.Globalization;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// The built-in text asset "data/page-tables": the check text and the three region totals of
/// every built page, one entry a line ("crc|pcount|hcount|lcount edition page value"), for this
/// edition's row of the game's tables.
/// </summary>
public static class PageTables
{
    /// <summary>The built-in resource's path, without its extension.</summary>
    public const string Resource = "data/page-tables";
    public const string Extension = ".bytes";
    public const string RelativePath = "builtin/" + Resource + Extension;

    public static string Format(int edition, IEnumerable<PageSummary> pages)
    {
        var lines = new List<string>();
        foreach (var p in pages.OrderBy(p => p.Page))
        {
            string at = string.Create(CultureInfo.InvariantCulture, $"{edition} {p.Page}");
            lines.Add($"crc {at} {p.Crc}");
            lines.Add($"pcount {at} {p.NormalCount.ToString(CultureInfo.InvariantCulture)}");
            lines.Add($"hcount {at} {p.HardCount.ToString(CultureInfo.InvariantCulture)}");
            lines.Add($"lcount {at} {p.LayeredCount.ToString(CultureInfo.InvariantCulture)}");
        }
        return string.Concat(lines.Select(l => l + "\n"));
    }
}
