using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class ColouringTests
{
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
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        var button = game.World.Find("pages-button")!.GetComponent<Button>()!;
        game.LoadPage(page, mode);
        game.Host.Sounds.Clear();

        var bursts = new List<long>();
        int last = 0;
        game.Host.Step();
        game.ColourAll(numbered: mode is 1 or 2 or 4);
        for (int i = 0; i < 240; i++)
        {
            if (gl.finish_effect < last) bursts.Add(game.Host.Context.Time.frameCount);
            last = gl.finish_effect;
            game.Host.Step();
        }

        Assert.Equal(gl.set_quantity, cf.gg.colored_quantity());
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
        Assert.Equal(11, bursts.Count);
        Assert.All(bursts.Zip(bursts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 7, 9));
        Assert.Equal(0, gl.finish_effect);
        // The finished page keeps the bar's pages button bouncing, cycle after cycle.
        var pulse = new List<float>();
        int animating = 0;
        for (int i = 0; i < 300; i++)
        {
            game.Host.Step();
            if (button.animate) animating++;
            pulse.Add(button.fg.LocalScale.X);
        }
        Assert.True(animating > 285, $"the pages button bounced on {animating} of 300 frames");
        Assert.InRange(pulse.Min(), 0.82f, 0.85f);
        Assert.InRange(pulse.Max(), 0.96f, 0.98f);
    }

    public static TheoryData<int, int> BookPagesInNumberedModes()
    {
        var data = new TheoryData<int, int>();
        for (int page = 1; page <= url.Pages; page++)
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
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        game.LoadPage(page, mode);
        game.Host.Sounds.Clear();
        Assert.Equal(page, gl.page);
        Assert.True(gl.set_quantity > 0, $"page {page} has regions to colour");

        game.Host.Step();
        game.ColourAll(numbered: true, maxRounds: 16);
        game.Host.Step(30);

        Assert.Equal(gl.set_quantity, cf.gg.colored_quantity());
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == "finish");
    }

    [Fact]
    public void A_wrong_pot_sounds_hints_counts_and_leaves_the_region_grey()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        game.LoadPage(1, mode: 1);
        var region = game.Regions().First(r => r.col!.IsActiveAndEnabled);
        int wrong = region.color_num == 0 ? 1 : 0;
        game.WaitForPots();
        game.TapPot(wrong);
        game.Host.Sounds.Clear();

        game.TapRegion(region);
        var rightPot = game.World.Find("colors")!.FindChild("color" + region.color_num)!.GetComponentInChildren<ColorPot>()!;
        Assert.True(rightPot.hint, "the right pot does not shake");
        game.Host.Step(40);

        Assert.Contains(game.Host.Sounds.Played, s => s.Clip == "scena_false");
        Assert.False(cf.gg.get_color_state(region.num));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), region.color);
        Assert.Equal(1, cf.gg.user.page.scores!.errors);
        Assert.Equal(-1, gl.hint);
    }

    [Fact]
    public void Small_kids_colour_with_the_region_colour_and_move_the_brush_without_an_error()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        game.LoadPage(1, mode: 1, smallKids: 1);
        var region = game.Regions().First(r => r.col!.IsActiveAndEnabled);
        int wrong = region.color_num == 0 ? 1 : 0;
        game.PickBrush(wrong);

        game.TapRegion(region);

        Assert.True(cf.gg.get_color_state(region.num));
        Assert.Equal(region.color_num, gl.color_selected);
        Assert.Equal(cf.gg.get_custom_color(region.color_num), gl.color);
        Assert.Equal(0, cf.gg.user.page.scores!.errors);
        Assert.DoesNotContain(game.Host.Sounds.Played, s => s.Clip == "scena_false");
    }

    [Fact]
    public void Tapping_a_coloured_region_again_does_nothing_in_numbered_play()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cf = game.Run.cf;
        game.LoadPage(1, mode: 1);
        var region = game.Regions().First(r => r.col!.IsActiveAndEnabled);
        game.PickBrush(region.color_num);
        game.TapRegion(region);
        game.PickBrush(region.color_num == 0 ? 1 : 0);
        game.Host.Sounds.Clear();
        game.TapRegion(region);
        Assert.Empty(game.Host.Sounds.Played);
        Assert.Equal(1, cf.gg.colored_quantity());
    }

    [Fact]
    public void Free_play_ignores_taps_before_a_pot_and_white_erases()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        game.LoadPage(1, mode: 3);
        var region = game.Regions().First(r => r.col!.IsActiveAndEnabled && r.smallflag == 0);

        game.TapRegion(region);
        Assert.Equal(0, cf.gg.colored_quantity());

        gl.brush_clean = false;
        gl.color_selected = 2;
        gl.color = new Color32(200, 10, 10, 255);
        game.TapRegion(region);
        Assert.Equal(new Color32(200, 10, 10, 255), cf.gg.get_color(region.num));
        game.Host.Step(50);
        Assert.Equal(new Color32(200, 10, 10, 255), (Color32)region.color);

        gl.color = new Color32(255, 255, 255, 255);
        game.TapRegion(region);
        Assert.False(cf.gg.get_color_state(region.num));
        game.Host.Step(50);
        Assert.Equal((Color32)region.def_color, (Color32)region.color);
    }

    [Fact]
    public void Linked_regions_follow_their_link_in_free_and_numbered_play()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gl = game.Run.gl;
        var cf = game.Run.cf;
        foreach (int mode in new[] { 3, 1 })
        {
            var (linked, target) = FindLink(game, mode);
            Assert.True(linked != null, $"no page links a region in mode {mode}");
            gl.brush_clean = false;
            game.PickBrush(target!.color_num);
            game.WaitForPots();
            game.TapRegion(mode == 3 ? linked! : target!);
            game.Host.Step(12);
            Assert.True(cf.gg.get_color_state(linked!.num), $"mode {mode}: region {linked.num} did not follow {target!.num}");
            Assert.True(cf.gg.get_color_state(target.num));
        }
    }

    [Fact]
    public void Layered_page_reveals_its_layers_and_changes_its_picture()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 4);
        var changer = game.World.Find("bg_changer")!.GetComponent<PageBg>()!;
        var bg = game.World.Find("bg-level")!;
        var layer1 = game.Regions().Where(r => r.show_after == changer.bg2).ToList();
        Assert.NotEmpty(layer1);
        game.Host.Step(2);
        Assert.All(layer1, r => Assert.False(r.col!.Enabled));
        Assert.Equal(a.vyn_page.page_l1[0], bg.GetComponent<MeshFilter>()!.mesh!.Uv[0].X);

        foreach (var region in game.Regions().Where(r => r.show_after == 0))
        {
            game.PickBrush(region.color_num);
            game.TapRegion(region);
        }
        game.Host.Step(2);
        Assert.Equal(1, changer.level);
        Assert.All(layer1, r => Assert.True(r.col!.Enabled));
        Assert.Equal(new System.Numerics.Vector2(a.vyn_page.page_l2[0], a.vyn_page.page_l2[1]), bg.GetComponent<MeshFilter>()!.mesh!.Uv[0]);

        game.ColourAll();
        game.Host.Step(2);
        Assert.Equal(2, changer.level);
        Assert.Equal(new System.Numerics.Vector2(a.vyn_page.page_p[0], a.vyn_page.page_p[1]), bg.GetComponent<MeshFilter>()!.mesh!.Uv[0]);
    }

    private static (PageElement? linked, PageElement? target) FindLink(GameHarness game, int mode)
    {
        for (int page = 1; page <= 4; page++)
            foreach (int big in new[] { 0, 1 })
            {
                game.LoadPage(page, mode, big: big);
                var regions = game.Regions();
                var linked = regions.FirstOrDefault(r => r.smallflag != 0 && r.show_after == 0);
                if (linked != null) return (linked, regions.First(r => r.num == linked.smallflag));
            }
        return (null, null);
    }
}
