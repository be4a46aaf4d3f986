using Paintpots.ContentBuilder.Pages.Preview;

namespace Paintpots.ContentBuilder.Tests.Pages;

/// <summary>
/// Drawings from Debian's openclipart-svg package that the builder was not tuned on
/// (Corpus/debian-untuned.txt says how they were picked), built as saved. The package is not
/// committed; without it installed the test has nothing to build and passes.
/// </summary>
[Collection(PageCorpusTests.Timed)]
public sealed class DebianCorpusTests
{
    public const string Folder = "/usr/share/openclipart/svg";

    [Fact]
    public void Untuned_drawings_never_crash_and_each_is_a_page_or_refused_in_words()
    {
        var list = Path.Combine(PageCorpusTests.CorpusFolder(), "debian-untuned.txt");
        var files = File.ReadAllLines(list).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => Path.Combine(Folder, l)).ToList();
        if (!files.All(File.Exists)) return;

        var results = files.AsParallel().AsOrdered().WithDegreeOfParallelism(4).Select(PagePreview.Try).ToList();
        string table = string.Join("\n", results.Select(r => r.Summary() + string.Concat(r.Faults.Select(f => "\n    fault: " + f))));

        Assert.True(results.All(r => r.Crash == null), "no drawing crashes the builder:\n" + table);
        Assert.True(results.Where(r => r.Refusal != null).All(r => r.Refusal!.Length > 40 && r.Refusal.StartsWith("page01", StringComparison.Ordinal)), "every refusal says why:\n" + table);
    }
}
