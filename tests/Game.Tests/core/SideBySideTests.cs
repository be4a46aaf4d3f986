using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.core;

/// <summary>
/// Two games run at once in one process, each on a thread of its own, tap for tap in step: each
/// colours its own page, and neither sees the other's page, brush, progress or scene.
/// </summary>
public sealed class SideBySideTests
{
    private const int Taps = 6;

    private sealed record Outcome(int Page, int StoredPage, int Brush, int LastPot, List<int> Tapped, List<int> Coloured, List<int> PagesWithProgress, int Regions, int Pots);

    [Fact]
    public async Task Two_games_on_two_threads_colour_different_pages_and_neither_sees_the_other()
    {
        using var steps = new Barrier(2);
        var first = Task.Factory.StartNew(() => Play(steps, page: 2, everyOther: false), TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(() => Play(steps, page: 5, everyOther: true), TaskCreationOptions.LongRunning);
        await Task.WhenAll(first, second);
        var a = await first;
        var b = await second;

        Assert.Equal((2, 2), (a.Page, a.StoredPage));
        Assert.Equal((5, 5), (b.Page, b.StoredPage));
        Assert.Equal(Taps, a.Tapped.Count);
        Assert.Equal(Taps, b.Tapped.Count);
        // Every tap coloured its region in its own game, with its own brush; the other game's taps left no trace there.
        Assert.Subset(a.Coloured.ToHashSet(), a.Tapped.ToHashSet());
        Assert.Subset(b.Coloured.ToHashSet(), b.Tapped.ToHashSet());
        Assert.Equal(a.LastPot, a.Brush);
        Assert.Equal(b.LastPot, b.Brush);
        Assert.Equal([2], a.PagesWithProgress);
        Assert.Equal([5], b.PagesWithProgress);
        Assert.NotEqual(a.Regions, b.Regions);
        Assert.True(a.Pots > 0 && b.Pots > 0);
    }

    // Loads the page, then taps a pot and a region between each step of the other game.
    private static Outcome Play(Barrier steps, int page, bool everyOther)
    {
        try
        {
            using var game = PlayHarness.StartOnBuiltAssets();
            var gl = game.Run.State;
            var cf = game.Run.Cache;
            game.LoadPage(page, mode: 1);
            game.WaitForPots();
            var open = game.Regions().Where(r => r.Collider is { IsActiveAndEnabled: true }).ToList();
            var chosen = open.Where((_, i) => i % 2 == (everyOther ? 1 : 0)).Take(Taps).ToList();
            var tapped = new List<int>();
            steps.SignalAndWait();
            foreach (var region in chosen)
            {
                game.TapPot(region.ColourNumber);
                game.TapRegion(region);
                tapped.Add(region.Number);
                steps.SignalAndWait();
            }
            game.Host.Step(10);
            var coloured = game.Regions().Where(r => cf.Configuration.IsColoured(r.Number)).Select(r => r.Number).ToList();
            var withProgress = cf.Configuration.ActiveUser.Pages.Where(p => p.ColouredCount() > 0).Select(p => p.Id).ToList();
            return new Outcome(gl.Page, cf.Configuration.PageId(), gl.SelectedPot, chosen[^1].ColourNumber, tapped, coloured, withProgress,
                game.Regions().Count, game.World.Find("colors")!.Children.Count);
        }
        finally
        {
            // A game that stops, whether done or failed, no longer holds the other one back.
            steps.RemoveParticipant();
        }
    }
}
