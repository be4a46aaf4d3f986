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
        var gl = game.Run.State;
        var cf = game.Run.Cache;
        cf.Configuration.SetPlayMode(mode);
        cf.Configuration.SetLabelKind(kind);
        cf.Configuration.SetLargeLabels(big);
        cf.Configuration.SetYoungChildren(smallKids);
        gl.Page = page;
        gl.PageChangeRequested = true;
        game.Host.Step();
        game.WaitForPage();
    }

    /// <summary>Steps until the page is built and its regions have started.</summary>
    public static void WaitForPage(this GameHarness game)
    {
        var gl = game.Run.State;
        game.Host.StepUntil(() => !gl.PageChangeRequested && !game.Loader().PackLoading, 30);
        game.Host.Step();
    }

    public static List<Region> Regions(this GameHarness game) =>
        game.World.Find("level")!.Children.Select(c => c.GetComponent<Region>()).OfType<Region>().ToList();

    public static List<RegionNumberLabel> Labels(this GameHarness game) =>
        game.World.Find("level")!.Children.Select(c => c.GetComponent<RegionNumberLabel>()).OfType<RegionNumberLabel>().ToList();

    /// <summary>Picks the brush as a pot tap does: slot, colour, no longer clean.</summary>
    public static void PickBrush(this GameHarness game, int slot)
    {
        var gl = game.Run.State;
        var cf = game.Run.Cache;
        gl.SelectedPot = slot;
        gl.BrushColour = cf.Configuration.SlotColour(slot);
        gl.BrushClean = false;
    }

    /// <summary>Taps the pot of palette slot <paramref name="slot"/> where it shows, as a child would.</summary>
    public static void TapPot(this GameHarness game, int slot)
    {
        var pot = game.World.Find("colors")!.FindChild("color" + slot)!.GetComponentInChildren<ColorPot>()!;
        game.Host.Tap(pot.gameObject);
    }

    /// <summary>Steps until the pots have grown in after a palette rebuild, so that they take taps at full size.</summary>
    public static void WaitForPots(this GameHarness game) => game.Host.Step(65);

    /// <summary>Taps the region where it shows, through the camera and the ray casts.</summary>
    public static void TapRegion(this GameHarness game, Region region) => game.Host.Tap(region.gameObject);

    /// <summary>
    /// Taps every region, layer by layer as they appear, until the page is done: in numbered play
    /// after tapping the pot of the region's colour, in free play with the pots in turn.
    /// </summary>
    public static void ColourAll(this GameHarness game, bool numbered = true, int maxRounds = 12)
    {
        var gl = game.Run.State;
        var cf = game.Run.Cache;
        game.WaitForPots();
        int freePot = 0;
        for (int round = 0; round < maxRounds; round++)
        {
            var open = game.Regions().Where(r => r.Collider is { IsActiveAndEnabled: true } && !cf.Configuration.IsColoured(r.Number)
                && (numbered || !cf.Configuration.IsColoured(r.SmallFlag))).ToList();
            if (open.Count == 0 && cf.Configuration.ColouredCount() >= gl.RegionTotal) return;
            foreach (var region in open)
            {
                if (cf.Configuration.IsColoured(region.Number)) continue;
                int slot = numbered ? region.ColourNumber : freePot++ % gl.ColourCount;
                if (gl.SelectedPot != slot) game.TapPot(slot);
                Assert.Equal(slot, gl.SelectedPot);
                game.TapRegion(region);
            }
            game.Host.Step(8);
        }
    }
}
