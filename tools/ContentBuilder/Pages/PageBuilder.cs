using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.RegularExpressions;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Pages.Regions;
using Paintpots.ContentBuilder.Pages.Svg;
using Paintpots.ContentBuilder.Pages.Validation;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// Builds the page packs: content/pages/pageNN.svg becomes assets/pageNN.pack, and the check
/// texts and region totals of all of them go into the built-in page tables. Everything is made
/// in memory; <see cref="PageStep"/> hands it to the content build.
/// </summary>
public static class PageBuilder
{
    public const string SourceFolder = "pages";

    /// <summary>
    /// Builds every page source found in <paramref name="contentDir"/>/pages (page01.svg …
    /// page20.svg) in memory, in page order. A page that cannot be built throws its own
    /// <see cref="PageBuildException"/>; of several, the lowest page's.
    /// </summary>
    public static IReadOnlyList<BuiltPage> BuildAll(string contentDir)
    {
        var sources = Sources(contentDir);
        try
        {
            // Pages are independent, so they are built side by side; the result keeps page order.
            return sources
                .AsParallel().AsOrdered()
                .Select(source => Build(File.ReadAllText(source.File, Encoding.UTF8), source.Page))
                .ToList();
        }
        catch (AggregateException e)
        {
            // The build reports one plain failure, the same whichever page's thread failed first.
            var first = e.Flatten().InnerExceptions.OrderBy(x => x.Message, StringComparer.Ordinal).First();
            ExceptionDispatchInfo.Capture(first).Throw();
            throw;
        }
    }

    /// <summary>A built page's pack file, entries in the order its check text was taken.</summary>
    public static byte[] PackBytes(BuiltPage page)
    {
        using var stream = new MemoryStream();
        PackFile.Write(stream, page.Entries.ToList());
        return stream.ToArray();
    }

    /// <summary>The page tables of the built pages, for this edition.</summary>
    public static byte[] TablesBytes(IEnumerable<BuiltPage> pages) =>
        new UTF8Encoding(false).GetBytes(PageTables.Format(new BuildQueries(new BuildOptions()).ProductId("none"), pages.Select(p => p.Summary)));

    /// <summary>Builds one page from its SVG text into pack entries, without touching the disk.</summary>
    public static BuiltPage Build(string svgText, int page)
    {
        try
        {
            try
            {
                return Build(SvgPageReader.Read(svgText, PackName(page)), page);
            }
            catch (PageBuildException few) when (few.TooLittleToColour)
            {
                // A drawing of very few parts is set on a backdrop to colour; if even that leaves
                // too little, the drawing's own shortage is what the parent is told.
                try
                {
                    return Build(SvgPageReader.Read(svgText, PackName(page), backdrop: true), page);
                }
                catch (PageBuildException)
                {
                    throw few;
                }
            }
        }
        catch (AggregateException e)
        {
            // Parts of a page are cut side by side; a failure in one is still this page's plain failure.
            var first = e.Flatten().InnerExceptions.OrderBy(x => x.Message, StringComparer.Ordinal).First();
            ExceptionDispatchInfo.Capture(first).Throw();
            throw;
        }
    }

    private static BuiltPage Build(PageSource source, int page)
    {
        var built = Make(source, page, PlayRules.MaxUnnumbered);
        // A house page's author reads the validator's faults; a parent's drawing is never shipped broken.
        return source.Drawing ? Playable(source, page, built) : built;
    }

    private static BuiltPage Make(PageSource source, int page, double unnumberedShare)
    {
        var layout = PageLayoutBuilder.Build(source, unnumberedShare);
        var entries = PagePack.Entries(layout);
        string crc = Encoding.UTF8.GetString(entries.Single(e => e.Name == PackCheck.EntryName).Data);
        return new BuiltPage(new PageSummary(page, crc, layout.Normal.Count, layout.Hard.Count, layout.Layered.Count), entries, layout);
    }

    /// <summary>
    /// A drawing whose page still breaks a rule of play is simplified further: played in one layer
    /// when a layer's region is too small, with more small regions joined when too many go without
    /// a number. One that still breaks a rule is refused, naming the element of the region at fault.
    /// </summary>
    private static BuiltPage Playable(PageSource source, int page, BuiltPage built)
    {
        double share = PlayRules.MaxUnnumbered;
        while (true)
        {
            var faults = PageValidator.Validate(new PackContents(source.Name, built.Entries)).Select(f => f.Message).ToList();
            if (faults.Count == 0) return built;
            bool layers = faults.Any(f => f.StartsWith("\"nums-l\"", StringComparison.Ordinal)) && source.Shapes.Any(s => s.Layer > 0);
            bool unnumbered = faults.Any(f => f.Contains(PlayRules.UnnumberedFault, StringComparison.Ordinal)) && share > 0;
            if (!layers && !unnumbered) throw new PageBuildException(Refusal(source.Name, built.Layout, faults[0]));
            if (layers) source = PageLayoutBuilder.OneLayer(source);
            if (unnumbered) share = share > MinShareStep ? share / 2 : 0;
            built = Make(source, page, share);
        }
    }

    /// <summary>Below this share of unnumbered regions, the next try allows none.</summary>
    private const double MinShareStep = 0.05;

    private static string Refusal(string name, PageLayout layout, string fault)
    {
        var match = Regex.Match(fault, @"^""nums-([phl])"".*?(?:\(regions|region) (\d+)");
        var list = !match.Success ? layout.Normal : match.Groups[1].Value switch { "h" => layout.Hard, "l" => layout.Layered, _ => layout.Normal };
        int number = match.Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 0;
        var region = list.FirstOrDefault(r => r.GameNumber == number && r.Where.Length > 0)
            ?? layout.Normal.Where(r => r.Where.Length > 0).OrderByDescending(r => r.Area.Area).FirstOrDefault();
        string where = region == null ? "" : $" The region is drawn by {region.Where}.";
        return $"{name}: even simplified, the drawing makes a page a child cannot finish: {fault}.{where} Choose a drawing with fewer, larger parts.";
    }

    /// <summary>The pack file of a page, relative to the assets folder: "page05.pack".</summary>
    public static string PackFileName(int page) => PackName(page) + ResourcePack.Extension;

    /// <summary>Whether a file name relative to the assets folder is a page pack's.</summary>
    public static bool IsPackFile(string relative) => Regex.IsMatch(relative, @"^page\d\d\.pack$");

    /// <summary>"page" and the page number in two digits: the pack's name without extension.</summary>
    public static string PackName(int page) => "page" + page.ToString("00", CultureInfo.InvariantCulture);

    private static List<(int Page, string File)> Sources(string contentDir)
    {
        var folder = Path.Combine(contentDir, SourceFolder);
        var found = new List<(int, string)>();
        for (int page = 1; page <= EditionTables.Pages; page++)
        {
            var file = Path.Combine(folder, PackName(page) + ".svg");
            if (File.Exists(file)) found.Add((page, file));
        }
        return found;
    }
}
