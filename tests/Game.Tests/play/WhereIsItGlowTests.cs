/*
 * Measures in stepped frames when the hint glow starts, which regions it picks and what stops it.
 * Each test gets a loaded page with a brush already chosen, then advances the clock by multiples
 * of 60 frames. A region counts as glowing when its vertex colour departs from its own colour.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

public sealed class WhereIsItGlowTests
{
    private const int Second = 60;

    private static Color Shown(Region region) => region.Mesh!.Colors![0];

    /// <summary>
    /// The caller must dispose the returned game.
    /// </summary>
    private static (GameHarness game, int slot) PageWithBrush()
    {
        var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1);
        game.WaitForPots();
        // Takes the rarest colour that still has two regions, so one can be tapped while another
        // stays open. With counts of 1, 2 and 5 it picks the colour with 2.
        int slot = game.Regions().GroupBy(r => r.ColourNumber).Where(g => g.Count() >= 2).OrderBy(g => g.Count()).First().Key;
        game.TapPot(slot);
        return (game, slot);
    }

    private static List<Region> Open(GameHarness game, int slot) =>
        game.Regions().Where(r => r.ColourNumber == slot && !game.Run.Cache.Configuration.IsColoured(r.Number)).ToList();

    private static bool Glows(Region region) => (Color32)Shown(region) != (Color32)region.Colour;

    [Fact]
    public void The_open_regions_of_the_brush_colour_glow_after_six_seconds_smallest_first_and_stop_at_the_next_right_tap()
    {
        var (game, slot) = PageWithBrush();
        using var _ = game;
        var glow = game.World.Find("level")!.GetComponent<WhereIsItGlow>()!;
        var open = Open(game, slot);

        // This is 350 frames, just short of the 360 that make six seconds; the next 60 frames
        // carry the clock past it.
        game.Host.Step(5 * Second + 50);
        Assert.DoesNotContain(game.Regions(), Glows);

        game.Host.Step(Second);
        Assert.Equal(open.OrderBy(r => r.Area()).Take(WhereIsItGlow.MostAtOnce).Select(r => r.Number), glow.Glowing.Select(r => r.Number));
        Assert.True(Glows(glow.Glowing[0]), "the smallest region glows first");
        Assert.DoesNotContain(game.Regions().Where(r => r.ColourNumber != slot), Glows);

        // A wrong tap is not a right tap: the glow goes on.
        game.TapRegion(game.Regions().First(r => r.ColourNumber != slot && !game.Run.Cache.Configuration.IsColoured(r.Number)));
        game.Host.Step(Second / 2);
        Assert.NotEmpty(glow.Glowing);
        Assert.Contains(open, Glows);

        game.TapRegion(open[0]);
        game.Host.Step(2);
        Assert.Empty(glow.Glowing);
        Assert.DoesNotContain(open.Skip(1), Glows);
        // Five more seconds stay below the six-second wait, which the right tap started anew.
        game.Host.Step(5 * Second);
        Assert.DoesNotContain(open.Skip(1), Glows);
    }

    [Fact]
    public void An_open_dialog_holds_the_wait_and_the_glow_and_the_switch_turns_it_off()
    {
        var (game, slot) = PageWithBrush();
        using var _ = game;
        var open = Open(game, slot);

        game.Host.Step(4 * Second);
        Toolkit.OpenDialog(game.World, "PagesMenu");
        game.Host.Step(10 * Second);
        Assert.DoesNotContain(open, Glows);
        game.Run.State.CloseDialogRequested = true;
        game.Host.StepUntil(() => game.World.Find("menu")!.Children.Count == 0, 120);
        // Four seconds before the dialog and four after it would exceed six if they were added up.
        // No glow here shows that the wait starts afresh, and three further seconds complete it.
        game.Host.Step(4 * Second);
        Assert.DoesNotContain(open, Glows);
        game.Host.Step(3 * Second);
        Assert.Contains(open, Glows);

        game.Run.Cache.Configuration.Shared.WhereIsItGlow = false;
        game.Host.Step();
        Assert.DoesNotContain(open, Glows);
        game.Host.Step(10 * Second);
        Assert.DoesNotContain(open, Glows);
    }
}
