using System.Diagnostics;
using System.Globalization;
using System.Text;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Pages.Preview;
using Paintpots.ContentBuilder.Pages.Regions;
using Paintpots.ContentBuilder.Pages.Svg;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// Builds the page packs: content/pages/pageNN.svg becomes assets/pageNN.pack, and the check
/// texts and region totals of all of them go into the built-in page tables.
/// </summary>
public static class PageBuilder
{
    public const string SourceFolder = "pages";
    public const string ContactSheetName = "contact-pages.png";

    /// <summary>
    /// Builds every page source found in <paramref name="contentDir"/>/pages (page01.svg …
    /// page20.svg), writes the packs, the page tables and the contact sheet beside
    /// <paramref name="assetsDir"/>, and returns each page's check text and region totals.
    /// </summary>
    public static IReadOnlyList<PageSummary> BuildAll(string contentDir, string assetsDir, Action<string> progress)
    {
        var sources = Sources(contentDir);
        Directory.CreateDirectory(assetsDir);
        var total = Stopwatch.StartNew();
        // Pages are independent, so they are built side by side; they are written and reported in page order.
        var built = sources
            .AsParallel().AsOrdered()
            .Select(source =>
            {
                var clock = Stopwatch.StartNew();
                var page = Build(File.ReadAllText(source.File, Encoding.UTF8), source.Page);
                return (Page: page, Milliseconds: clock.ElapsedMilliseconds);
            })
            .ToList();
        foreach (var (page, milliseconds) in built)
        {
            var s = page.Summary;
            using (var output = File.Create(Path.Combine(assetsDir, PackName(s.Page) + ResourcePack.Extension)))
                PackFile.Write(output, page.Entries);
            progress(string.Create(CultureInfo.InvariantCulture,
                $"{PackName(s.Page)}: {s.NormalCount} normal, {s.HardCount} hard, {s.LayeredCount} layered regions, built in {milliseconds} ms"));
        }
        var summaries = built.Select(b => b.Page.Summary).ToList();
        var tables = Path.Combine(assetsDir, PageTables.RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(tables)!);
        File.WriteAllText(tables, PageTables.Format(set.PRODUCT_ID("none"), summaries), new UTF8Encoding(false));
        if (built.Count > 0)
        {
            var sheet = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(assetsDir))!, ContactSheetName);
            File.WriteAllBytes(sheet, PageContactSheet.DrawAllPng(built.Select(b => b.Page.Entries)));
        }
        progress(string.Create(CultureInfo.InvariantCulture, $"pages: {built.Count} built in {total.ElapsedMilliseconds} ms"));
        return summaries;
    }

    /// <summary>Builds one page from its SVG text into pack entries, without touching the disk.</summary>
    public static BuiltPage Build(string svgText, int page)
    {
        var source = SvgPageReader.Read(svgText, PackName(page));
        var layout = PageLayoutBuilder.Build(source);
        var entries = PagePack.Entries(layout);
        string crc = Encoding.UTF8.GetString(entries.Single(e => e.Name == PackCheck.EntryName).Data);
        return new BuiltPage(new PageSummary(page, crc, layout.Normal.Count, layout.Hard.Count, layout.Layered.Count), entries, layout);
    }

    /// <summary>"page" and the page number in two digits: the pack's name without extension.</summary>
    public static string PackName(int page) => "page" + page.ToString("00", CultureInfo.InvariantCulture);

    private static List<(int Page, string File)> Sources(string contentDir)
    {
        var folder = Path.Combine(contentDir, SourceFolder);
        var found = new List<(int, string)>();
        for (int page = 1; page <= url.Pages; page++)
        {
            var file = Path.Combine(folder, PackName(page) + ".svg");
            if (File.Exists(file)) found.Add((page, file));
        }
        return found;
    }
}
