using System.Text.RegularExpressions;
using Paintpots.ContentBuilder.Pages.Preview;

namespace Paintpots.ContentBuilder.Tests.Pages;

/// <summary>
/// The drawing corpus (Pages/Corpus, sources and licences in its SOURCES.md) built as an author
/// would drop the files in. How long each takes is measured with the builder's preview command
/// (docs/pages.md), not here: on a busy machine a test's clock says little.
/// </summary>
[Collection(Timed)]
public sealed class PageCorpusTests
{
    /// <summary>The heavy page builds run one after another, so they do not crowd each other out.</summary>
    public const string Timed = "heavy page builds";

    [Fact]
    public void Real_drawings_as_saved_build_into_valid_pages_or_are_refused_naming_element_and_line()
    {
        var files = Directory.GetFiles(CorpusFolder(), "*.svg").Order(StringComparer.Ordinal).ToList();
        Assert.True(files.Count >= 30, $"the corpus holds {files.Count} drawings");

        var results = files.AsParallel().AsOrdered().WithDegreeOfParallelism(4).Select(PagePreview.Try).ToList();
        string table = string.Join("\n", results.Select(r => r.Summary() + string.Concat(r.Faults.Select(f => "\n    fault: " + f))));

        Assert.True(results.All(r => r.Crash == null), "no drawing crashes the builder:\n" + table);
        Assert.True(results.Where(r => r.Page != null).All(r => r.Faults.Count == 0), "every built page validates:\n" + table);
        var refusals = results.Where(r => r.Refusal != null).Select(r => r.Refusal!).ToList();
        Assert.True(refusals.All(m => Regex.IsMatch(m, @"element <\w+> ""[^""]*"" \(line [1-9]\d*\)")), "every refusal names an element and its line:\n" + table);
        Assert.True(results.Count(r => r.Valid) >= 0.9 * results.Count, "at least 90 % become pages:\n" + table);
    }

    internal static string CorpusFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Paintpots.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found"), "tests", "ContentBuilder.Tests", "Pages", "Corpus");
    }
}
