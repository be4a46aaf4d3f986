/*
 * Exercises the pages menu on a running game: where its tiles sit, what a tap on one loads, what a
 * tile's overlay tells about its page, and how the animations start and stop. Tiles are found by
 * child name, such as "r1b3", or by page number through Tile. The alpha of a tile's picture shows
 * progress or a pulse, so the pointer, the current page and the input method must be under control
 * before it is read. For the test of the resting menu, Starts counts animation starts frame by
 * frame and Draws captures what would be rendered.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class PagesMenuTests
{
    [Fact]
    public void Tapping_the_tile_of_page_3_closes_the_menu_and_loads_page_3()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        var menu = game.OpenPagesMenu();
        Assert.Equal(20, menu.Children.Count(c => c.GetComponent<SettingsButton>() is { Kind: SettingsButton.Type.GoPage }));

        game.TapChild(menu, "r1b3");
        game.Host.Tap(menu.FindChild("r1b3")!);   // a second tap on the closing tile changes nothing
        game.WaitNoDialog();
        game.WaitForPage();

        Assert.Equal(3, cache.Configuration.PageId());
        Assert.Equal(3, game.Loader().LoadedPage);
        Assert.NotEmpty(game.Regions());
    }

    [Fact]
    public void The_tiles_sit_five_to_a_row_from_page_1_top_left_to_page_20_bottom_right()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var menu = game.OpenPagesMenu();
        // ToDictionary throws on a repeated key, so two tiles for the same page would fail here.
        var tiles = menu.Children.Select(c => c.GetComponent<SettingsButton>()).OfType<SettingsButton>()
            .Where(b => b.Kind == SettingsButton.Type.GoPage).ToDictionary(b => b.Value, b => game.Host.ScreenPointOf(b.GameObject));

        for (int page = 1; page <= 20; page++)
        {
            // Page 7 gives row 1 and column 1, so it must lie right of page 6 and below page 2.
            // Screen Y grows upwards, which is why a lower row has the smaller Y. The margin of 20
            // pixels rules out tiles that are barely apart.
            int row = (page - 1) / 5, column = (page - 1) % 5;
            if (column > 0) Assert.True(tiles[page].X > tiles[page - 1].X + 20, $"page {page} right of {page - 1}");
            if (row > 0) Assert.True(tiles[page].Y < tiles[page - 5].Y - 20, $"page {page} below {page - 5}");
        }
        Assert.Equal(new[] { "r1b1", "r4b5" }, new[] { Tile(menu, 1).Name, Tile(menu, 20).Name });
    }

    [Fact]
    public void A_tile_overlay_shows_how_far_its_page_is_coloured()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        // Page 2 coloured halfway, page 4 finished, the others untouched.
        game.LoadPage(2);
        var half = game.Regions().Take(game.Regions().Count / 2).ToList();
        // RecordTap is given no page, so page 2 has to be the loaded one while these taps are
        // recorded.
        foreach (var region in half) cache.Configuration.RecordTap(region.Number, new Color32(200, 10, 10, 255), 1);
        game.LoadPage(4);
        game.ColourAll();
        // Makes page 1 current again, because the current page's tile pulses and would disturb the
        // alpha of page 2 or 4.
        game.LoadPage(1);
        game.Host.MovePointer(DialogGame.Beside);   // a resting pointer would make a tile pulse

        var menu = game.OpenPagesMenu();

        Assert.Equal(2, cache.Configuration.PageBadge(2));
        // A half-coloured page shows at 0.7, a finished one at 1 and an untouched one at 0. The
        // last argument is the number of decimals compared.
        Assert.Equal(0.7f, OverlayAlpha(menu, 2), 3);
        Assert.Equal(1f, OverlayAlpha(menu, 4), 3);
        Assert.Equal(0f, OverlayAlpha(menu, 3), 3);
        Assert.Equal(0f, OverlayAlpha(menu, 17), 3);
    }

    [Fact]
    public void The_tile_of_the_current_page_pulses_with_the_mouse_and_rests_with_the_remote()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        var menu = game.OpenPagesMenu();
        var current = Tile(menu, cache.Configuration.PageId()).GetComponent<SettingsButton>()!;
        var other = Tile(menu, 9).GetComponent<SettingsButton>()!;
        var seen = new List<float>();
        // Alpha is sampled on each frame, because the check needs the extremes of the swing and a
        // single reading could fall anywhere between them.
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step();
            seen.Add(Toolkit.MeshColour(current.Picture!).A);
        }
        Assert.True(seen.Max() > 0.9f && seen.Min() < 0.1f, "the current page's tile swings to opaque and back");
        Assert.Equal(0f, Toolkit.MeshColour(other.Picture!).A, 3);

        state.InputMethod = RunState.Input.Controller;
        // Leaves a pulse that was already running time to end after the switch to the remote.
        game.Host.Step(40);
        Assert.False(current.Pulsing);
    }

    // Left open, the menu plays a few pulses of the current page's tile (and of a tile the mouse
    // rests on) and a few bounces of the pages button, and then nothing on screen changes, so the
    // window stops drawing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Left_open_the_menu_pulses_and_bounces_three_times_and_then_comes_to_rest(bool mouseOnATile)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        var menu = game.OpenPagesMenu();
        var pages = game.World.Find("pages-button")!.GetComponent<Button>()!;
        var current = Tile(menu, cache.Configuration.PageId()).GetComponent<SettingsButton>()!;
        var pointed = Tile(menu, 9).GetComponent<SettingsButton>()!;
        game.Run.State.InputMethod = RunState.Input.Mouse;
        game.Host.MovePointer(mouseOnATile ? game.Host.ScreenPointOf(pointed.GameObject) : DialogGame.Beside);

        var starts = new Starts();
        // Steps one frame at a time, so that See meets each timer reset; a larger step could jump
        // over a whole pulse and miss its start.
        for (int i = 0; i < 12 * 60; i++)
        {
            game.Host.Step();
            starts.See("current", current.Pulsing, current.Timer);
            starts.See("pointed", pointed.Pulsing, pointed.Timer);
            starts.See("pages", pages.Animating, pages.Timer);
        }
        // Taken once the animations should be over; the same list 120 frames later shows that
        // nothing drawn has changed.
        var resting = Draws(game);
        game.Host.Step(120);

        Assert.Equal(3, starts["current"]);
        Assert.Equal(mouseOnATile ? 3 : 0, starts["pointed"]);
        Assert.Equal(3, starts["pages"]);
        Assert.Equal(resting, Draws(game));
        Assert.False(current.Pulsing || pointed.Pulsing || pages.Animating);

        // The mouse leaving the tile and coming back to it pulses it again.
        game.Host.MovePointer(DialogGame.Beside);
        // The tile must spend some frames without the pointer, or coming back would not count as a
        // new visit.
        game.Host.Step(30);
        game.Host.MovePointer(game.Host.ScreenPointOf(pointed.GameObject));
        game.Host.Step(2);
        Assert.True(pointed.Pulsing);
    }

    /// <summary>How many times each animation started: a timer that went back, or one seen running from rest.</summary>
    private sealed class Starts : Dictionary<string, int>
    {
        /// <summary>
        /// What See was told last time for each name. A name not met yet reads as not running with
        /// timer 0, so an animation already running at the first call counts as a start.
        /// </summary>
        private readonly Dictionary<string, (bool Running, float Timer)> last = new();

        public void See(string name, bool running, float timer)
        {
            var before = last.GetValueOrDefault(name);
            // Running timers of 0.1, 0.2 and 0.0 count two starts: the first from rest, the third
            // because the timer fell. The else branch enters a 0 for an animation that has not
            // run, without touching an existing count, so the indexer can be read for it later
            // instead of throwing.
            if (running && (!before.Running || timer < before.Timer)) this[name] = this.GetValueOrDefault(name) + 1;
            else TryAdd(name, 0);
            last[name] = (running, timer);
        }
    }

    /// <summary>What the frame draws: each draw's mesh, its version, its colour and where it is.</summary>
    private static List<(Mesh, int, Color, System.Numerics.Matrix4x4)> Draws(GameHarness game)
    {
        var list = new RenderList();
        list.Build(game.World, game.World.MainCamera!);
        // The mesh version is included because a mesh changed in place is still the same object.
        // The lists are compared in order, so a changed draw order counts as a difference too.
        return list.Items.Select(d => (d.Mesh, d.Mesh.Version, d.Material.Color, d.World)).ToList();
    }

    [Fact]
    public void In_free_colouring_only_the_play_mode_button_shows()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 3);
        var menu = game.OpenPagesMenu();

        Assert.NotNull(menu.FindChild("r1b6"));
        // "r2b6" is the button that leads to the label kinds.
        Assert.Null(menu.FindChild("r2b6"));
    }

    [Fact]
    public void The_tile_of_a_page_not_shipped_keeps_the_page_and_says_why_in_the_log()
    {
        // Removes the pack of page 2 from the assets, so its tile is there but has nothing to
        // load.
        using var game = PlayHarness.StartOnBuiltAssets(editAssets: folder => File.Delete(Path.Combine(folder, PageLoader.PackFileName(2))));
        var cache = game.Run.Cache;
        using var log = new controls.LogLines();
        var menu = game.OpenPagesMenu();
        game.TapChild(menu, "r1b2");
        // A fixed number of frames, since a refused tap brings no closing menu or new page to wait
        // for.
        game.Host.Step(40);

        Assert.Equal(1, cache.Configuration.PageId());
        Assert.NotEmpty(game.Regions());
        Assert.Contains(log.Lines, m => m.Contains("page 2", StringComparison.OrdinalIgnoreCase));

        // Uses the same menu object, so the refused tap must have left it open and working.
        game.TapChild(menu, "r1b3");
        game.WaitNoDialog();
        game.WaitForPage();
        Assert.Equal(3, cache.Configuration.PageId());
    }

    /// <summary>
    /// Button uses Single, so a missing or doubled tile for the page throws here.
    /// </summary>
    private static GameObject Tile(GameObject menu, int page) => menu.Button(SettingsButton.Type.GoPage, page).GameObject;

    private static float OverlayAlpha(GameObject menu, int page) => Toolkit.MeshColour(menu.Button(SettingsButton.Type.GoPage, page).Picture!).A;
}
