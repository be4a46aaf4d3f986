/*
 * Follows a page from request to shown regions, and on to its saved state. The loader picks the
 * pack by page and the region list by mode, then publishes the pack and the region total in the
 * run state, where these tests read them. Later tests start a second game or open a second store
 * on the same folder to see what was really saved.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class PageLoadTests
{
    [Theory]
    [InlineData(1, "page01.pack")]
    [InlineData(9, "page09.pack")]
    [InlineData(10, "page10.pack")]
    [InlineData(20, "page20.pack")]
    public void Pack_names_have_two_digits(int page, string file) => Assert.Equal(file, PageLoader.PackFileName(page));

    [Theory]
    [InlineData(1, "nums-p")]
    [InlineData(2, "nums-h")]
    [InlineData(3, "nums-p")]
    [InlineData(4, "nums-l")]
    [InlineData(5, "nums-l")]
    public void Each_mode_builds_its_own_region_list(int mode, string list)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(2, mode);
        // Modes 4 and 5 share a list that is parsed with the flag set; the others use it unset.
        // The header's total is the expected count for both the regions built and the run state.
        var header = RegionsText.Parse(state.CurrentPagePack!.Load<TextAsset>(list)!.Text, mode is 4 or 5).Header;
        Assert.Equal(header.Total, game.Regions().Count);
        Assert.Equal(header.Total, state.RegionTotal);
        Assert.All(game.Regions(), r => Assert.Equal(8, r.GameObject.Layer));
        // Modes 3 and 5 use the same lists as 1 and 4 but show no labels.
        bool numbered = mode is 1 or 2 or 4;
        Assert.Equal(numbered, game.Labels().Count > 0);
        Assert.Equal(2, cache.Configuration.PageId());
    }

    [Fact]
    public void Same_page_in_the_same_key_reuses_the_pack_and_a_new_key_fetches_it_again()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.LoadPage(3, mode: 1);
        var pack = state.CurrentPagePack;
        // Modes 1 and 4 share a key, so the same pack object stays. Mode 2 needs another, so the
        // pack is fetched anew and the old one must be unloaded.
        game.LoadPage(3, mode: 4);
        Assert.Same(pack, state.CurrentPagePack);
        game.LoadPage(3, mode: 2);
        Assert.NotSame(pack, state.CurrentPagePack);
        Assert.True(pack!.IsUnloaded);
        Assert.Equal((3, 2), (game.Loader().LoadedPage, game.Loader().LoadedMode));
    }

    [Fact]
    public void A_page_load_waits_while_a_dialog_is_open_and_resets_the_brush()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        // An object named Settings under the menu is enough to hold a page load back.
        new GameObject("Settings", game.World.Find("menu")!);
        game.PickBrush(0);
        state.Page = 4;
        // The request is made directly on the state so that it can be seen still pending after ten
        // steps. The brush picked above must be cleared only once the page really loads.
        state.PageChangeRequested = true;
        game.Host.Step(10);
        Assert.True(state.PageChangeRequested);

        game.World.Destroy(game.World.Find("Settings")!);
        game.Host.Step();
        game.WaitForPage();
        Assert.Equal(4, game.Loader().LoadedPage);
        Assert.Equal(-1, state.SelectedPot);
        Assert.True(state.BrushClean);
        // The palette may still be waiting to be rebuilt or already be there, depending on the
        // frame, so either is accepted.
        Assert.True(state.PaletteChangeRequested || game.World.Find("colors") != null);
    }

    [Fact]
    public void A_saved_page_shows_its_colours_after_a_restart()
    {
        using var folder = new PrivateFolder();
        var data = folder.Data;
        Dictionary<int, Color32> coloured;
        using (var game = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data))
        {
            var cache = game.Run.Cache;
            game.LoadPage(2, mode: 1);
            foreach (var region in game.Regions().Take(5))
            {
                game.PickBrush(region.ColourNumber);
                game.TapRegion(region);
            }
            // The colours are copied out before quitting, keyed by region number, because the
            // second game builds new region objects.
            coloured = game.Regions().Take(5).ToDictionary(r => r.Number, r => cache.Configuration.RegionColour(r.Number));
            game.Host.Quit();
        }
        using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data);
        Assert.Equal(2, again.Run.State.Page);
        // Gives restored regions time to reach their saved colour before it is compared.
        again.Host.Step(60);
        foreach (var region in again.Regions().Where(r => coloured.ContainsKey(r.Number)))
            Assert.Equal(coloured[region.Number], (Color32)region.Colour);
        // Exactly five: a higher count would mean regions were saved that nobody tapped.
        Assert.Equal(5, again.Run.Cache.Configuration.ColouredCount());
    }

    [Fact]
    public void A_completed_page_is_saved_at_once_without_waiting_for_a_pause()
    {
        using var folder = new PrivateFolder();
        var data = folder.Data;
        using (var game = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data))
        {
            var state = game.Run.State;
            var cache = game.Run.Cache;
            game.LoadPage(3, mode: 1);
            game.ColourAll();
            game.Host.Step(2);
            Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
            // A second store opened on the folder now sees the finished page, as a restart after a kill would.
            var reread = new FilePreferenceStore(data);
            // The count is looked up by the page's record index, not its number. A key not yet
            // written reads as 0, which cannot equal the total of a page with regions.
            Assert.Equal(state.RegionTotal, reread.GetInt("m1c_" + cache.Configuration.ActiveUser.RecordIndex(3), 0));
        }
    }
}
