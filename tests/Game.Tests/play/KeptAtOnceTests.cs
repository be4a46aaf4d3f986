/*
 * Plays on a private folder, kills the store before the game is disposed, then starts a second
 * game from the same folder with an ordinary file store. Whatever the second game shows must
 * therefore have been written at the moment it happened, not on the way out. A wipe and a finished
 * page are checked like this; the last test needs no restart and compares the tap burst's position
 * with the touch.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>What a child did that must outlive a kill: a finished page and a wipe are on disk in the frame they happen.</summary>
public sealed class KeptAtOnceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests never share saved data,
    /// while both games within one test do.
    /// </summary>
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
            var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
            // Picks a pot that is certain to be wrong: pot 0, or pot 1 when the region's own
            // colour is 0. The first tap then counts as the one error expected below, and the
            // second colours the region.
            game.TapPot(region.ColourNumber == 0 ? 1 : 0);
            game.TapRegion(region);
            game.TapPot(region.ColourNumber);
            game.TapRegion(region);
            // Lets game time pass so that a start time taken at the wipe is clearly later than the
            // first one.
            game.Host.Step(120);
            // A pause and resume gives the game its usual occasion to save the coloured region. A
            // blank page after the restart then has to come from the wipe itself.
            game.Host.SetPaused(true);
            game.Host.SetPaused(false);
            var cache = game.Run.Cache;
            var scores = cache.Configuration.ActiveUser.Current.CurrentScores!;
            Assert.Equal(1, scores.Errors);
            // Copied to a local because the same scores object is read again after the wipe, when
            // its start time has moved.
            float started = scores.StartTime;

            game.Host.Tap(game.World.Find("clean-button")!);

            Assert.True(cache.Configuration.IsBlank());
            Assert.Equal(0, scores.Errors);
            Assert.True(scores.StartTime > started, "the next attempt is timed from the wipe");
            // Must come before the closing brace, since disposing the game could otherwise be what
            // puts the wipe on disk.
            store.Kill();
        }
        using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(folder.Data), dataPath: folder.Data);
        Assert.Equal(2, again.Run.State.Page);
        Assert.True(again.Run.Cache.Configuration.IsBlank());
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
            Assert.False(pages.Animating, "the pages button rests during play");

            game.ColourAll();
            game.Host.StepUntil(() => pages.Animating, 30);
            // Read while the first game is still alive; the second game's coloured count is
            // compared with it.
            quantity = game.Run.State.RegionTotal;
            store.Kill();
        }
        using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(folder.Data), dataPath: folder.Data);
        Assert.Equal(1, again.Run.State.Page);
        Assert.Equal(quantity, again.Run.Cache.Configuration.ColouredCount());
    }

    [Fact]
    public void The_tap_burst_starts_where_the_finger_touched()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 1);
        game.WaitForPots();
        var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
        game.TapPot(region.ColourNumber);
        var at = game.Host.ScreenPointOf(region.GameObject);

        game.Host.Tap(at);

        var burst = game.World.Find("level")!.Children.Single(c => c.GetComponent<ParticleCleanup>() != null);
        // Projects the burst's world position back to the screen and drops the depth, so both
        // points are in pixels and may differ by less than one.
        var shown = game.World.MainCamera!.WorldToScreenPoint(burst.Position);
        Assert.True(Vector2.Distance(at, new Vector2(shown.X, shown.Y)) < 1f, $"tapped at {at}, burst at {shown}");
    }
}
