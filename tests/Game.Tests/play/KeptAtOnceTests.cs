using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>What a child did that must outlive a kill: a finished page and a wipe are on disk in the frame they happen.</summary>
public sealed class KeptAtOnceTests : IDisposable
{
    private readonly PrivateFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_wipe_restarts_the_attempt_and_is_on_disk_before_any_later_save()
    {
        var store = new KillableStore(folder.Data);
        using (var game = PlayHarness.StartOnBuiltAssets(store, dataPath: folder.Data))
        {
            game.LoadPage(2, mode: 1);
            game.WaitForPots();
            var region = game.Regions().First(r => r.col is { IsActiveAndEnabled: true });
            game.TapPot(region.color_num == 0 ? 1 : 0);
            game.TapRegion(region);
            game.TapPot(region.color_num);
            game.TapRegion(region);
            game.Host.Step(120);
            game.Host.SetPaused(true);
            game.Host.SetPaused(false);
            var cf = game.Run.cf;
            var scores = cf.gg.user.page.scores!;
            Assert.Equal(1, scores.errors);
            float started = scores.time;

            game.Host.Tap(game.World.Find("clean-button")!);

            Assert.True(cf.gg.is_clean());
            Assert.Equal(0, scores.errors);
            Assert.True(scores.time > started, "the next attempt is timed from the wipe");
            store.Kill();
        }
        using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(folder.Data), dataPath: folder.Data);
        Assert.Equal(2, again.Run.gl.page);
        Assert.True(again.Run.cf.gg.is_clean());
    }

    [Fact]
    public void A_finished_page_is_on_disk_at_once_and_only_then_the_pages_button_plays()
    {
        var store = new KillableStore(folder.Data);
        int quantity;
        using (var game = PlayHarness.StartOnBuiltAssets(store, dataPath: folder.Data))
        {
            game.LoadPage(1, mode: 1);
            var pages = game.World.Find("pages-button")!.GetComponent<Button>()!;
            game.WaitForPots();
            Assert.False(pages.animate, "the pages button rests during play");

            game.ColourAll();
            game.Host.StepUntil(() => pages.animate, 30);
            quantity = game.Run.gl.set_quantity;
            store.Kill();
        }
        using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(folder.Data), dataPath: folder.Data);
        Assert.Equal(1, again.Run.gl.page);
        Assert.Equal(quantity, again.Run.cf.gg.colored_quantity());
    }

    [Fact]
    public void The_tap_burst_starts_where_the_finger_touched()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 1);
        game.WaitForPots();
        var region = game.Regions().First(r => r.col is { IsActiveAndEnabled: true });
        game.TapPot(region.color_num);
        var at = game.Host.ScreenPointOf(region.gameObject);

        game.Host.Tap(at);

        var burst = game.World.Find("level")!.Children.Single(c => c.GetComponent<DestroyParticles>() != null);
        var shown = game.World.MainCamera!.WorldToScreenPoint(burst.Position);
        Assert.True(Vector2.Distance(at, new Vector2(shown.X, shown.Y)) < 1f, $"tapped at {at}, burst at {shown}");
    }
}
