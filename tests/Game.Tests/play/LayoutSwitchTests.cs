/*
 * Taps the interface size switch in the settings twice and checks that the page survives each
 * time. A summary of the page is taken before the first switch and compared after each one, once
 * the level has been loaded again.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Paintpots.Game.Tests.menus;
using Type = Paintpots.Game.SettingsButton.Type;

namespace Paintpots.Game.Tests.play;

public sealed class LayoutSwitchTests
{
    [Fact]
    public void The_large_interface_switch_keeps_the_page_whole_both_ways()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(3);
        var whole = PageShown(game);
        Assert.True(whole.Regions > 0 && whole.Labels > 0);

        // Both values are worked out before the loop starts, so the second is the starting layout
        // and not the one just switched to.
        foreach (bool small in new[] { !cache.Configuration.SmallLayout(), cache.Configuration.SmallLayout() })
        {
            game.TapButton(game.OpenSettings(), Type.GoSmall);
            // The old level can still be found while it is being destroyed, so the wait also asks
            // for a live one with no load under way, no request pending and its regions built.
            game.Host.StepUntil(() => game.World.Find("level") is { IsDestroyRequested: false } level
                && level.GetComponent<PageLoader>() is { PackLoading: false } && !state.PageChangeRequested && game.Regions().Count > 0, 120);
            game.Host.Step(2);

            Assert.Equal(small, cache.Configuration.SmallLayout());
            Assert.Equal(whole, PageShown(game));
        }
    }

    // What a child sees of the page: its regions and labels, built from a pack that is still held, over the page picture.
    private static (int Regions, int Labels, bool PackHeld, bool Picture) PageShown(GameHarness game)
    {
        var picture = game.World.Find("bg-level")!.GetComponent<MeshRenderer>()!.Material!.MainTexture;
        // The void texture counts as no picture, so a blank background cannot pass for the page.
        return (game.Regions().Count, game.Labels().Count, game.Run.State.CurrentPagePack is { IsUnloaded: false },
            picture != null && picture != game.World.Resources.Load<Texture>("interface.pak/void"));
    }
}
