/*
 * Checks how sibling editions are listed, advertised on dialogs and opened in a store. A tile in a
 * dialog holds one edition number; tapping it opens the menu page that lists that edition's
 * family, and a tap there leads to the store address, directly or after the parental gate. Edition
 * numbers below 10 belong to the colouring family and those from 10 to the dots family. The store
 * and theme are set in the build options before the game starts, and the helpers at the end read
 * edition numbers back from the shown objects.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.menus;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.promo;

public sealed class CrossPromotionTests
{
    /// <summary>
    /// Each row holds a theme, its colouring siblings and its dots siblings, in menu order. The
    /// dino row lacks 4 and the paintpots row lacks 0, so both keep eight entries.
    /// </summary>
    public static TheoryData<string, int[], int[]> Editions => new()
    {
        { "dino", [7, 0, 2, 3, 5, 6, 1, 8], [13, 10, 11, 12] },
        { "paintpots", [4, 7, 2, 3, 5, 6, 1, 8], [13, 10, 11, 12] },
    };

    [Theory]
    [MemberData(nameof(Editions))]
    public void The_sibling_lists_leave_out_the_own_edition_in_the_menus_order_with_constant_counts(string theme, int[] vyn, int[] dots)
    {
        var build = new BuildOptions { Theme = theme };
        List<int> v = [], d = [], m = [], all = [];
        SiblingEditions.AddColouring(new BuildQueries(build), v);
        SiblingEditions.AddDots(new BuildQueries(build), d);
        SiblingEditions.AddMemory(new BuildQueries(build), m);
        // The combined list is the colouring list followed by the dots list, with nothing from the
        // empty memory list.
        SiblingEditions.AddAll(new BuildQueries(build), all);
        Assert.Equal(vyn, v);
        Assert.Equal(dots, d);
        Assert.Empty(m);
        Assert.Equal(vyn.Concat(dots), all);
        Assert.Equal((8, 4, 0), (SiblingEditions.ColouringCount, SiblingEditions.DotsCount, SiblingEditions.MemoryCount));
    }

    [Theory]
    [MemberData(nameof(Editions))]
    public void With_the_switch_on_the_strip_shows_two_siblings_whose_tap_opens_the_menu_listing_the_family_in_order(string theme, int[] vyn, int[] dots)
    {
        var build = new BuildOptions { Store = "amazon" };
        build.Theme = theme;
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var state = game.Run.State;
        var settings = game.OpenSettings();
        Assert.NotNull(settings.FindChild("ad-strip"));
        int first = StripId(settings, "r3b1"), second = StripId(settings, "r3b2");
        Assert.NotEqual(first, second);
        Assert.All(new[] { first, second }, id => Assert.Contains(id, vyn.Concat(dots)));

        game.TapChild(settings, "r3b1");
        var menu = game.WaitShown("AdMenu");
        // The page follows the family of the tapped edition: 7 opens page 1, 12 opens page 2.
        int page = first < 10 ? 1 : 2;
        Assert.Equal(page, state.CrossPromotionPage);
        Assert.Equal(page == 1 ? vyn : dots, MenuIds(menu));
        // The key's name carries the number of tiles, eight for the colouring page and four for
        // the dots page.
        Assert.NotNull(menu.FindChild(page == 1 ? "menu8key" : "menu4key"));
        Assert.True(menu.GetComponent<CrossPromotionMenu>()!.PastGate);

        game.TapChild(menu, "mnext");
        // The next page is again shown as AdMenu, so the object has to be fetched anew before its
        // tiles are read.
        menu = game.WaitShown("AdMenu");
        // 3 - page swaps the two pages: 1 becomes 2 and 2 becomes 1.
        Assert.Equal(3 - page, state.CrossPromotionPage);
        Assert.Equal(page == 1 ? dots : vyn, MenuIds(menu));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_tile_title_of_both_menu_pages_keeps_within_its_tile(string language)
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build, device: d => d.SystemLanguage = language);
        game.TapChild(game.OpenSettings(), "r3b1");
        var menu = game.WaitShown("AdMenu");
        // Two passes reach both pages whichever one the random-looking strip tile opens first,
        // because the next key switches between them.
        for (int page = 0; page < 2; page++)
        {
            var tiles = menu.Children.Where(c => c.GetComponent<OpenUrlButton>() != null).ToList();
            Assert.NotEmpty(tiles);
            foreach (var tile in tiles)
                foreach (var label in tile.Children.Where(c => c.GetComponent<TextMesh>() != null))
                {
                    var text = label.GetComponent<TextMesh>()!;
                    // The label is a child of the tile, so its scaled width is a fraction of the
                    // tile's width and 1 is the limit. The absolute value keeps a mirrored label
                    // from passing with a negative width.
                    float width = text.Size.X * Math.Abs(label.LocalScale.X);
                    Assert.True(width <= 1f, $"'{text.Text}' is {width:0.00} of its tile's width");
                }
            game.TapChild(menu, "mnext");
            menu = game.WaitShown("AdMenu");
        }
    }

    [Fact]
    public void A_sibling_tapped_in_a_menu_not_reached_through_the_gate_waits_for_the_gate_then_opens_exactly_its_store_address()
    {
        var build = new BuildOptions { Store = "amazon" };
        build.Theme = "dino";
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var state = game.Run.State;
        // Coming from the play mode dialog the menu is not past the gate, unlike the route through
        // the settings.
        var modes = game.OpenShown<PlayModeDialog>();
        game.TapChild(modes, "r3b1");
        var menu = game.WaitShown("AdMenu");
        Assert.False(menu.GetComponent<CrossPromotionMenu>()!.PastGate);
        state.CrossPromotionPage = 1;

        // Index 0 belongs to r1b1, the tile tapped next, so the expected address can be worked out
        // from this number.
        int id = MenuIds(menu)[0];
        game.TapChild(menu, "r1b1");
        var gate = game.WaitShown("KidsProtect2");
        Assert.Empty(game.Host.Platform.OpenedUrls);
        var kp = gate.GetComponent<ParentalGate>()!;
        // Keys in the digits this gate asks for, in order. Nothing may have been opened until they
        // are complete.
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.TapKey(gate, digit);

        // Dots editions are stored from index 0, hence the subtraction: edition 12 is entry 2 of
        // the dots packages.
        string package = id < 10 ? GameSettings.VynPackages[id] : GameSettings.DotsPackages[id - 10];
        Assert.Equal(["https://www.amazon.com/gp/mas/dl/android?p=" + package], game.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void In_the_menu_reached_from_the_settings_a_sibling_opens_its_store_page_at_once()
    {
        var build = new BuildOptions { Store = "samsung" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var settings = game.OpenSettings();
        game.TapChild(settings, "r3b1");
        var menu = game.WaitShown("AdMenu");
        // Tiles are made two to a row, so r2b1, the first of the second row, is index 2.
        int id = MenuIds(menu)[2];
        game.TapChild(menu, "r2b1");
        Assert.Equal([Toolkit.SiblingUrl(game.Run, id)], game.Host.Platform.OpenedUrls);
        Assert.StartsWith("https://galaxystore.samsung.com/detail/org.paintpots.", game.Host.Platform.OpenedUrls[0]);
        // Gives a gate 40 frames in which it could still appear before its absence is checked.
        game.Host.Step(40);
        Assert.Null(game.Shown("KidsProtect2"));
        Assert.NotNull(game.Shown("AdMenu"));
    }

    [Fact]
    public void The_strip_tile_of_edition_11_opens_the_dots_page_with_its_tile_selected()
    {
        var build = new BuildOptions { Store = "amazon" };
        build.Theme = "dino";
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        cache.Instance.SiblingBag.Clear();
        // Fills the bag with nothing but 11, so the tile must draw that edition. This has to
        // happen before the dialog opens, since its tiles choose their editions as they are built.
        cache.Instance.SiblingBag.AddRange([11, 11]);
        var settings = game.OpenSettings();
        Assert.Equal(11, StripId(settings, "r3b1"));
        game.TapChild(settings, "r3b1");
        var menu = game.WaitShown("AdMenu");
        Assert.Equal(2, state.CrossPromotionPage);
        Assert.Equal([13, 10, 11, 12], MenuIds(menu));
        Assert.Equal(["r1b1", "r1b2", "r2b1", "r2b2"], Tiles(menu).Select(t => t.Name));
        // Edition 11 stands third in the dots order 13, 10, 11, 12, which makes r2b1 its tile.
        Assert.Equal("r2b1", menu.GetComponent<CrossPromotionMenu>()!.SelectedTile);
    }

    [Theory]
    [InlineData("google")]
    [InlineData("amazon")]
    public void Without_the_switch_or_with_promotion_turned_off_no_strip_object_exists(string storeName)
    {
        var build = new BuildOptions { Store = storeName };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cache = game.Run.Cache;
        // The google build shows no promotion to begin with, so it is left alone. For amazon the
        // toggle turns it off, which depends on it being on by default.
        if (storeName != "google") cache.Configuration.ToggleCrossPromotion();
        Assert.False(cache.Configuration.ShowsCrossPromotion());
        var settings = game.OpenSettings();
        Assert.Null(settings.FindChild("ad-strip"));
        Assert.DoesNotContain(DialogGame.Descendants(game.Menu()), o => o.GetComponent<CrossPromotionOpener>() != null || o.GetComponent<CrossPromotionPicture>() != null);
    }

    [Fact]
    public void A_tile_alternates_its_pictures_the_second_fully_in_after_4_s_and_the_first_again_after_7_s()
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var modes = game.OpenShown<PlayModeDialog>();
        var tile = modes.FindChild("r3b1")!;
        int id = tile.GetComponent<CrossPromotionOpener>()!.Selected;
        // The tile was built as the dialog was built; this much of its time has gone.
        var sprite = tile.Children.Select(c => c.GetComponent<CrossPromotionPicture>()).OfType<CrossPromotionPicture>().Single();
        float built = sprite.TimedTimer;
        var behind = sprite.Behind!;
        Assert.Equal(CrossPromotionPicture.Entry(game.Run.Cache.Configuration, id, 1), MenusGame.Uv(behind));

        // Steps the rest of the way to 4.05 s of the tile's own time. If 0.05 s had gone at
        // building, that is 240 frames; the 180 after it reach 7.05 s, just past the change back.
        game.Host.Step((int)MathF.Round((4.05f - built) * 60));
        Assert.Equal(CrossPromotionPicture.Entry(game.Run.Cache.Configuration, id, 2), MenusGame.Uv(behind));
        game.Host.Step(180);
        Assert.Equal(CrossPromotionPicture.Entry(game.Run.Cache.Configuration, id, 1), MenusGame.Uv(behind));
    }

    /// <summary>
    /// The first two rows use unknown edition numbers; the third uses a known edition, 4, with a
    /// variant beyond its two pictures.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(99, 1)]
    [InlineData(4, 3)]
    public void An_unknown_edition_or_variant_shows_the_first_picture_of_the_big_atlas(int id, int variant)
    {
        using var game = new GameHarness().Started();
        Assert.Same(BigAdAtlas.vyn_paintpots_1, CrossPromotionPicture.Entry(game.Run.Cache.Configuration, id, variant));
    }

    /// <summary>
    /// Three stores address an edition by its package name, while steam uses a number of its own.
    /// </summary>
    [Theory]
    [InlineData("google", 7, "https://play.google.com/store/apps/details?id=org.paintpots.winter")]
    [InlineData("amazon", 12, "https://www.amazon.com/gp/mas/dl/android?p=org.paintpots.dots.jungle")]
    [InlineData("samsung", 0, "https://galaxystore.samsung.com/detail/org.paintpots.colouring")]
    [InlineData("steam", 13, "https://store.steampowered.com/app/3100113")]
    public void Store_links_take_the_form_of_the_builds_store(string storeName, int id, string url)
    {
        // The harness is not started here: building the address needs just the run and its build
        // options.
        using var game = new GameHarness(options: new BuildOptions { Store = storeName });
        Assert.Equal(url, Toolkit.SiblingUrl(game.Run, id));
    }

    private static int StripId(GameObject dialog, string name) => dialog.FindChild(name)!.GetComponent<CrossPromotionOpener>()!.Selected;

    /// <summary>
    /// Keeps the children's order, which the tests rely on to match a tile's name with its edition.
    /// </summary>
    private static List<GameObject> Tiles(GameObject menu) =>
        menu.Children.Where(c => c.GetComponent<OpenUrlButton>() != null).ToList();

    // Each menu tile's edition, read from its pictures, in the order the tiles were made.
    private static List<int> MenuIds(GameObject menu) =>
        Tiles(menu).Select(t => t.Children.Select(c => c.GetComponent<CrossPromotionPicture>()).OfType<CrossPromotionPicture>().First().Id).ToList();
}
