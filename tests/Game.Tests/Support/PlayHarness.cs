using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>Steps for colouring tests on the built page packs: load a page in a mode, pick a brush, tap regions.</summary>
public static class PlayHarness
{
    /// <summary>The real game on the built assets, started, with its first page loaded.</summary>
    public static GameHarness StartOnBuiltAssets(IPreferenceStore? prefs = null, Action<DeviceFacts>? device = null, string? dataPath = null,
        Action<string>? editAssets = null, BuildOptions? options = null)
    {
        var game = new GameHarness(prefs, device, realAssets: true, dataPath: dataPath, editAssets: editAssets, options: options).Started();
        game.WaitForPage();
        return game;
    }

    public static PageLoader Loader(this GameHarness game) => game.World.Find("level")!.GetComponent<PageLoader>()!;

    /// <summary>Sets the user's play settings and loads <paramref name="page"/> anew.</summary>
    public static void LoadPage(this GameHarness game, int page, int mode = 1, int kind = 1, int big = 0, int smallKids = 0)
    {
        var state = game.Run.State;
        var cache = game.Run.Cache;
        cache.Configuration.SetPlayMode(mode);
        cache.Configuration.SetLabelKind(kind);
        cache.Configuration.SetLargeLabels(big);
        cache.Configuration.SetYoungChildren(smallKids);
        state.Page = page;
        state.PageChangeRequested = true;
        game.Host.Step();
        game.WaitForPage();
    }

    /// <summary>Steps until the page is built and its regions have started.</summary>
    public static void WaitForPage(this GameHarness game)
    {
        var state = game.Run.State;
        game.Host.StepUntil(() => !state.PageChangeRequested && !game.Loader().PackLoading, 30);
        game.Host.Step();
    }

    public static List<Region> Regions(this GameHarness game) =>
        game.World.Find("level")!.Children.Select(c => c.GetComponent<Region>()).OfType<Region>().ToList();

    public static List<RegionNumberLabel> Labels(this GameHarness game) =>
        game.World.Find("level")!.Children.Select(c => c.GetComponent<RegionNumberLabel>()).OfType<RegionNumberLabel>().ToList();

    /// <summary>Picks the brush as a pot tap does: slot, colour, no longer clean.</summary>
    public static void PickBrush(this GameHarness game, int slot)
    {
        var state = game.Run.State;
        var cache = game.Run.Cache;
        state.SelectedPot = slot;
        state.BrushColour = cache.Configuration.SlotColour(slot);
        state.BrushClean = false;
    }

    /// <summary>Taps the pot of palette slot <paramref name="slot"/> where it shows, as a child would.</summary>
    public static void TapPot(this GameHarness game, int slot)
    {
        var pot = game.World.Find("colors")!.FindChild("color" + slot)!.GetComponentInChildren<ColorPot>()!;
        game.Host.Tap(pot.GameObject);
    }

    /// <summary>Steps until the pots have grown in after a palette rebuild, so that they take taps at full size.</summary>
    public static void WaitForPots(this GameHarness game) => game.Host.Step(65);

    /// <summary>Taps the region where it shows, through the camera and the ray casts.</summary>
    public static void TapRegion(this GameHarness game, Region region) => game.Host.Tap(region.GameObject);

    /// <summary>
    /// Colours the page with the game's page player, layer by layer as the regions appear, each pot
    /// and region tapped where it shows; fails when the page does not complete.
    /// </summary>
    public static void ColourAll(this GameHarness game)
    {
        game.WaitForPots();
        var player = new PagePlayer(game.Run);
        while (true)
        {
            var move = player.Next();
            switch (move.Kind)
            {
                case PlayerMoveKind.Press:
                    game.Host.Tap(move.Target!);
                    break;
                case PlayerMoveKind.Pause:
                    game.Host.Step(PagePlayer.RoundPause);
                    break;
                case PlayerMoveKind.Stuck:
                    Assert.Fail(move.What);
                    return;
                default:
                    return;
            }
        }
    }
}
