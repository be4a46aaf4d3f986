/*
 * Plays pages on the built assets by picking pots and tapping regions, then checks the run's
 * state, the recorded configuration, the sounds and the scene objects. Each test starts its own
 * game, loads a page and steps the host so that animations and delayed effects can take place.
 * What a tap records is visible at once, whereas colours on screen, linked regions and layers are
 * checked after some frames.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class ColouringTests
{
    /// <summary>
    /// Four pages in five modes give 20 cases, each followed for 660 frames after the colouring.
    /// </summary>
    public static TheoryData<int, int> PagesAndModes()
    {
        var data = new TheoryData<int, int>();
        for (int page = 1; page <= 4; page++)
            for (int mode = 1; mode <= 5; mode++)
                data.Add(page, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(PagesAndModes))]
    public void Colouring_every_region_completes_the_page_exactly_once(int page, int mode)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        var button = game.World.Find("pages-button")!.GetComponent<Button>()!;
        game.LoadPage(page, mode);
        // Cleared after loading, so that the sounds counted below come from the colouring.
        game.Host.Sounds.Clear();

        var bursts = new List<long>();
        var animating = new List<bool>();
        var pulse = new List<float>();
        int last = 0;
        game.Host.Step();
        game.ColourAll();
        for (int i = 0; i < 660; i++)
        {
            // `CelebrationBursts` counts down, so a drop since the last look marks one burst. The
            // look comes before the step and therefore sees what the previous step did.
            if (state.CelebrationBursts < last) bursts.Add(game.Host.Context.Time.FrameCount);
            last = state.CelebrationBursts;
            game.Host.Step();
            animating.Add(button.Animating);
            pulse.Add(button.Overlay.LocalScale.X);
        }

        Assert.Equal(state.RegionTotal, cache.Configuration.ColouredCount());
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
        // Eleven drops with 7 to 9 frames between neighbours, ending with the counter at 0.
        Assert.Equal(11, bursts.Count);
        Assert.All(bursts.Zip(bursts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 7, 9));
        Assert.Equal(0, state.CelebrationBursts);
        // The finished page bounces the bar's pages button three cycles back to back (2.09 s
        // each), then lets it rest at its size.
        int first = animating.IndexOf(true);
        // If the button never moved, `IndexOf` would give -1 and fail here. The upper limit of 240
        // leaves at least 30 of the 660 frames after the 390 examined next, enough to see the
        // button at rest.
        Assert.InRange(first, 0, 240);
        var bouncing = animating.Skip(first).Take(390).ToList();
        // Three cycles of 2.09 s last 6.27 s, which is about 376 frames at 60 a second.
        Assert.InRange(bouncing.Count(a => a), 360, 380);
        Assert.DoesNotContain(true, animating.Skip(first + 390));
        var during = pulse.Skip(first).Take(390).ToList();
        // The pulse swings around the resting scale of 0.9, down to about 0.83 and up to about
        // 0.97.
        Assert.InRange(during.Min(), 0.82f, 0.85f);
        Assert.InRange(during.Max(), 0.96f, 0.98f);
        Assert.All(pulse.Skip(first + 390), x => Assert.Equal(0.9f, x, 3));
    }

    /// <summary>
    /// The free modes are left out, since a region there has no pot of its own to match. Taking the
    /// page count from `EditionTables` makes the cases follow the size of the book.
    /// </summary>
    public static TheoryData<int, int> BookPagesInNumberedModes()
    {
        var data = new TheoryData<int, int>();
        for (int page = 1; page <= EditionTables.Pages; page++)
            foreach (int mode in new[] { 1, 2, 4 })
                data.Add(page, mode);
        return data;
    }

    // Every page of the book, in the normal, hard and layered lists, is finished by tapping its
    // regions with the pots a child would pick: no region is out of reach or left over.
    [Theory]
    [MemberData(nameof(BookPagesInNumberedModes))]
    public void Every_page_of_the_book_can_be_coloured_to_completion(int page, int mode)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(page, mode);
        game.Host.Sounds.Clear();
        Assert.Equal(page, state.Page);
        // With no regions, the later comparison of counts would pass as 0 equal to 0.
        Assert.True(state.RegionTotal > 0, $"page {page} has regions to colour");

        game.Host.Step();
        game.ColourAll();
        // Gives the finish sound time to play after the last tap.
        game.Host.Step(30);

        Assert.Equal(state.RegionTotal, cache.Configuration.ColouredCount());
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
    }

    [Fact]
    public void A_wrong_pot_sounds_hints_counts_and_leaves_the_region_grey()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 1);
        // An active collider means the region can be tapped now; those of later layers are still
        // switched off.
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled);
        // Pots count from 0, so pot 0 is wrong for each region except one numbered 0, which gets
        // pot 1.
        int wrong = region.ColourNumber == 0 ? 1 : 0;
        game.WaitForPots();
        game.TapPot(wrong);
        game.Host.Sounds.Clear();

        game.TapRegion(region);
        // The hint has to be read straight after the tap: once the 40 frames below have passed,
        // `HintedColour` is back at -1.
        var rightPot = game.World.Find("colors")!.FindChild("color" + region.ColourNumber)!.GetComponentInChildren<ColorPot>()!;
        Assert.True(rightPot.Hint, "the right pot does not shake");
        game.Host.Step(40);

        Assert.Contains(game.Host.Sounds.Played, s => s.Clip == "scena_false");
        Assert.False(cache.Configuration.IsColoured(region.Number));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), region.Colour);
        Assert.Equal(1, cache.Configuration.ActiveUser.Current.CurrentScores!.Errors);
        Assert.Equal(-1, state.HintedColour);
    }

    [Fact]
    public void Small_kids_colour_with_the_region_colour_and_move_the_brush_without_an_error()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 1, smallKids: 1);
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled);
        int wrong = region.ColourNumber == 0 ? 1 : 0;
        game.PickBrush(wrong);

        game.TapRegion(region);

        Assert.True(cache.Configuration.IsColoured(region.Number));
        // The tap moves the selection from the wrong pot to the region's own, and the brush takes
        // that slot's colour. The same tap without the small kids setting would count an error.
        Assert.Equal(region.ColourNumber, state.SelectedPot);
        Assert.Equal(cache.Configuration.SlotColour(region.ColourNumber), state.BrushColour);
        Assert.Equal(0, cache.Configuration.ActiveUser.Current.CurrentScores!.Errors);
        Assert.DoesNotContain(game.Host.Sounds.Played, s => s.Clip == "scena_false");
    }

    [Fact]
    public void Tapping_a_coloured_region_again_does_nothing_in_numbered_play()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 1);
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled);
        game.PickBrush(region.ColourNumber);
        game.TapRegion(region);
        // A wrong pot makes this the stricter case: on an uncoloured region it would sound
        // "scena_false" and count an error, so silence shows that the tap was ignored.
        game.PickBrush(region.ColourNumber == 0 ? 1 : 0);
        game.Host.Sounds.Clear();
        game.TapRegion(region);
        Assert.Empty(game.Host.Sounds.Played);
        Assert.Equal(1, cache.Configuration.ColouredCount());
    }

    [Fact]
    public void Free_play_ignores_taps_before_a_pot_and_white_erases()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 3);
        // A non-zero `SmallFlag` links the region to another one, which would bring a second
        // region into the counts.
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0);

        game.TapRegion(region);
        Assert.Equal(0, cache.Configuration.ColouredCount());

        // Setting the brush by hand, in place of tapping a pot, gives an exact colour to compare.
        // `BrushClean` must be false, or the tap would be ignored like the one above.
        state.BrushClean = false;
        state.SelectedPot = 2;
        state.BrushColour = new Color32(200, 10, 10, 255);
        game.TapRegion(region);
        Assert.Equal(new Color32(200, 10, 10, 255), cache.Configuration.RegionColour(region.Number));
        // The record changes with the tap, but the colour on screen is compared after 50 frames,
        // when it has reached its final value.
        game.Host.Step(50);
        Assert.Equal(new Color32(200, 10, 10, 255), (Color32)region.Colour);

        state.BrushColour = new Color32(255, 255, 255, 255);
        game.TapRegion(region);
        Assert.False(cache.Configuration.IsColoured(region.Number));
        game.Host.Step(50);
        // An erased region returns to its own default colour, which need not be the white of the
        // brush.
        Assert.Equal((Color32)region.DefaultColour, (Color32)region.Colour);
    }

    [Fact]
    public void Linked_regions_follow_their_link_in_free_and_numbered_play()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        foreach (int mode in new[] { 3, 1 })
        {
            // `FindLink` leaves the page it found loaded, so the regions it returns can be tapped
            // right away.
            var (linked, target) = FindLink(game, mode);
            Assert.True(linked != null, $"no page links a region in mode {mode}");
            state.BrushClean = false;
            game.PickBrush(target!.ColourNumber);
            game.WaitForPots();
            // The two modes are tapped from opposite ends: in free play the linked region is
            // tapped and its target must follow, in numbered play the target is tapped and the
            // linked region must follow.
            game.TapRegion(mode == 3 ? linked! : target!);
            game.Host.Step(12);
            Assert.True(cache.Configuration.IsColoured(linked!.Number), $"mode {mode}: region {linked.Number} did not follow {target!.Number}");
            Assert.True(cache.Configuration.IsColoured(target.Number));
        }
    }

    [Fact]
    public void Layered_page_reveals_its_layers_and_changes_its_picture()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 4);
        var changer = game.World.Find("bg_changer")!.GetComponent<LayerPictures>()!;
        var bg = game.World.Find("bg-level")!;
        // Regions whose `ShowAfter` equals `Layer2At` form the layer that opens next.
        var layer1 = game.Regions().Where(r => r.ShowAfter == changer.Layer2At).ToList();
        Assert.NotEmpty(layer1);
        game.Host.Step(2);
        // Until their layer opens, these regions cannot be tapped, because their colliders are
        // off.
        Assert.All(layer1, r => Assert.False(r.Collider!.Enabled));
        Assert.Equal(Atlases.ColouringPage.page_l1[0], bg.GetComponent<MeshFilter>()!.Mesh!.Uv[0].X);

        // Colouring all regions that show from the start is what opens the next layer, so none may
        // be left out.
        foreach (var region in game.Regions().Where(r => r.ShowAfter == 0))
        {
            game.PickBrush(region.ColourNumber);
            game.TapRegion(region);
        }
        game.Host.Step(2);
        Assert.Equal(1, changer.Layer);
        Assert.All(layer1, r => Assert.True(r.Collider!.Enabled));
        // The first texture coordinate of the background mesh tells which picture is shown:
        // `page_l1` at first, `page_l2` now and `page_p` once everything is coloured.
        Assert.Equal(new System.Numerics.Vector2(Atlases.ColouringPage.page_l2[0], Atlases.ColouringPage.page_l2[1]), bg.GetComponent<MeshFilter>()!.Mesh!.Uv[0]);

        game.ColourAll();
        game.Host.Step(2);
        Assert.Equal(2, changer.Layer);
        Assert.Equal(new System.Numerics.Vector2(Atlases.ColouringPage.page_p[0], Atlases.ColouringPage.page_p[1]), bg.GetComponent<MeshFilter>()!.Mesh!.Uv[0]);
    }

    /// <summary>
    /// Tries pages 1 to 4 in both sizes and stops at the first link, with that page still loaded; a
    /// pair of nulls means there was none.
    /// </summary>
    private static (Region? linked, Region? target) FindLink(GameHarness game, int mode)
    {
        for (int page = 1; page <= 4; page++)
            foreach (int big in new[] { 0, 1 })
            {
                game.LoadPage(page, mode, big: big);
                var regions = game.Regions();
                // `ShowAfter` 0 makes sure the linked region can be tapped without opening a layer
                // first.
                var linked = regions.FirstOrDefault(r => r.SmallFlag != 0 && r.ShowAfter == 0);
                // `SmallFlag` holds the target's region number, so a link to a number missing from
                // the page makes `First` throw.
                if (linked != null) return (linked, regions.First(r => r.Number == linked.SmallFlag));
            }
        return (null, null);
    }
}
