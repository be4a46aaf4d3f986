/*
 * Drives the clean button of a running game and checks what a wipe does to the page, the store and
 * the offer to undo it. PageWithSomeColour prepares a partly coloured page, and the tests then tap
 * the button and let the host step before reading the configuration and the WipeUndo component. A
 * partly coloured page is wiped by the first tap, while a finished one first asks through the
 * WipeQuestion dialog. With Shared.UndoWipe off, neither the question nor the offer appears.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.menus;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

public sealed class WipeUndoTests
{
    /// <summary>
    /// Counted in host steps, so 7 * Second is 420 of them.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// The caller owns the returned game and must dispose it. The numbers in coloured keep the
    /// order of Regions(), which the later comparisons rely on.
    /// </summary>
    private static GameHarness PageWithSomeColour(out List<int> coloured)
    {
        var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1);
        game.WaitForPots();
        // ToList fixes the choice before any tap changes the page. Take(3) gives a shorter list
        // without failing when fewer regions pass the filter.
        var regions = game.Regions().Where(r => r.ShowAfter == 0 && r.SmallFlag == 0).Take(3).ToList();
        foreach (var region in regions)
        {
            // The pot comes first, because a region takes the colour of the pot selected at the
            // time.
            game.TapPot(region.ColourNumber);
            game.TapRegion(region);
        }
        game.Host.Step(2);
        coloured = regions.Select(r => r.Number).ToList();
        return game;
    }

    private static GameObject Clean(GameHarness game) => game.World.Find("clean-button")!;
    private static WipeUndo Undo(GameHarness game) => Clean(game).GetComponent<WipeUndo>()!;

    // What a fresh start on the same store would show, without the first game saving again.
    private static List<int> StoredColoured(GameHarness game, IEnumerable<int> regions)
    {
        // Both games share one Prefs, so this one reads only what the first has already saved.
        // ToList must run the filter here, since a lazy query would read the configuration after
        // this game is disposed.
        using var other = PlayHarness.StartOnBuiltAssets(game.Prefs);
        return regions.Where(other.Run.Cache.Configuration.IsColoured).ToList();
    }

    [Fact]
    public void The_undo_arrow_brings_every_wiped_region_back_and_the_store_keeps_both_steps()
    {
        using var game = PageWithSomeColour(out var coloured);
        var config = game.Run.Cache.Configuration;

        game.Host.Tap(Clean(game));
        game.Host.Step(Second);
        Assert.True(config.IsBlank());
        // The blank page is already stored while the undo is still on offer.
        Assert.Empty(StoredColoured(game, coloured));
        Assert.True(Undo(game).Arrow!.ActiveInHierarchy);

        // The same button now acts as the undo, because the offer is still open one second after
        // the wipe.
        game.Host.Tap(Clean(game));
        game.Host.Step(2);
        // Filtering keeps the order, so equality means that each region is coloured again; with
        // one of three missing, the right side would hold two numbers.
        Assert.Equal(coloured, coloured.Where(config.IsColoured));
        Assert.Equal(coloured, StoredColoured(game, coloured));
        Assert.False(Undo(game).Arrow!.ActiveSelf);
    }

    [Fact]
    public void The_offer_ends_after_eight_seconds_and_then_the_button_hides_on_the_blank_page()
    {
        using var game = PageWithSomeColour(out var coloured);
        var button = Clean(game).GetComponent<Button>()!;
        game.Host.Tap(Clean(game));
        // The two waits bracket the limit: 420 steps fall inside eight seconds, 540 in total fall
        // past them.
        game.Host.Step(7 * Second);
        Assert.True(Undo(game).Offered);
        Assert.True(button.Scale.Show);

        game.Host.Step(2 * Second);
        Assert.False(Undo(game).Offered);
        Assert.False(Undo(game).Arrow!.ActiveSelf);
        Assert.False(button.Scale.Show);
        Assert.True(game.Run.Cache.Configuration.IsBlank());
    }

    [Fact]
    public void A_finished_page_is_wiped_only_after_the_tick_and_the_cross_keeps_it()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1);
        game.ColourAll();
        game.Host.Step(Second);
        var config = game.Run.Cache.Configuration;
        // Taken before the first tap, so that the answer "keep" can be shown to leave the count
        // unchanged.
        int total = config.ColouredCount();

        game.Host.Tap(Clean(game));
        var question = game.WaitShown("WipeQuestion");
        // The question is put without any text.
        Assert.Empty(MenusGame.Texts(question));
        game.TapChild(question, "keep");
        game.WaitNoDialog();
        Assert.Equal(total, config.ColouredCount());

        game.Host.Tap(Clean(game));
        question = game.WaitShown("WipeQuestion");
        game.TapChild(question, "wipe");
        game.WaitNoDialog();
        Assert.True(config.IsBlank());
        Assert.True(Undo(game).Offered);
    }

    [Fact]
    public void Switched_off_the_clean_button_wipes_at_once_as_before_and_offers_nothing()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        // Set before the page loads and the button is tapped, so the whole run sees the switch
        // off.
        game.Run.Cache.Configuration.Shared.UndoWipe = false;
        game.LoadPage(1);
        game.ColourAll();
        game.Host.Step(Second);

        game.Host.Tap(Clean(game));
        game.Host.Step(2);
        Assert.True(game.Run.Cache.Configuration.IsBlank());
        Assert.Empty(game.OpenDialogs());
        Assert.False(Undo(game).Offered);
    }
}
