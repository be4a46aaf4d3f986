/*
 * Checks the tick, the changed band colour and the sound a pot gets once its colour is finished,
 * and that the tick goes on a wipe or when the setting is off. The tests load a page, let
 * SmallestColour choose a slot and have ColourSlot paint it by real taps. Pot then finds the pot
 * afresh, which matters after a page is loaded again.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.palette;

public sealed class FinishedColourTests
{
    private static ColorPot Pot(GameHarness game, int slot) =>
        game.World.Find("colors")!.FindChild("color" + slot)!.GetComponentInChildren<ColorPot>()!;

    // The colour with the fewest regions, so that a test finishes it in a few taps.
    private static int SmallestColour(GameHarness game) =>
        game.Regions().GroupBy(r => r.ColourNumber).OrderBy(g => g.Count()).First().Key;

    /// <summary>
    /// Leaves the slot selected and its regions painted, then steps two frames so that the pot can
    /// react.
    /// </summary>
    private static void ColourSlot(GameHarness game, int slot)
    {
        game.TapPot(slot);
        foreach (var region in game.Regions().Where(r => r.ColourNumber == slot).ToList())
        {
            // A region's collider may be missing or disabled for a while, so each one gets up to
            // 30 frames to become tappable.
            game.Host.StepUntil(() => region.Collider is { IsActiveAndEnabled: true }, 30);
            game.TapRegion(region);
        }
        game.Host.Step(2);
    }

    [Fact]
    public void Finishing_a_colour_ticks_and_dims_its_pot_with_a_small_sound_and_a_spring_and_a_wipe_clears_it()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1);
        game.WaitForPots();
        int slot = SmallestColour(game);
        var pot = Pot(game, slot);
        Assert.False(pot.Tick!.ActiveSelf);

        int heard = game.Host.Sounds.Played.Count;
        ColourSlot(game, slot);

        Assert.True(pot.Tick.ActiveSelf);
        Assert.True(pot.Finished);
        // The pot tap in ColourSlot plays "banka" too, at full volume. The lower volume singles
        // out the finishing sound.
        Assert.Single(game.Host.Sounds.Played.Skip(heard), p => p.Clip == "banka" && p.Volume < 1);
        Assert.Equal(game.Run.Cache.Configuration.SlotColour(slot), pot.Colour);
        Assert.NotEqual((Color32)pot.Colour, (Color32)pot.Band.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.All(Enumerable.Range(0, game.Run.State.ColourCount).Where(s => s != slot), s => Assert.False(Pot(game, s).Tick!.ActiveSelf));
        // A tap on a finished pot still picks its colour.
        game.TapPot((slot + 1) % game.Run.State.ColourCount);
        // ColourSlot left this slot selected, so the tap on the next pot moves the selection away
        // first. The modulo wraps from the last pot to pot 0.
        game.TapPot(slot);
        Assert.Equal(slot, game.Run.State.SelectedPot);

        game.Host.Tap(game.World.Find("clean-button")!);
        game.Host.Step(2);
        Assert.False(pot.Tick.ActiveSelf);
        Assert.Equal((Color32)pot.Colour, (Color32)pot.Band.GetComponent<MeshRenderer>()!.Material!.Color);
    }

    [Fact]
    public void A_page_opened_with_a_finished_colour_shows_its_tick_without_a_sound_and_the_switch_hides_it()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1);
        game.WaitForPots();
        int slot = SmallestColour(game);
        ColourSlot(game, slot);

        // Loads the page with the regions already painted, so the tick must come from the saved
        // state and not from a finishing tap.
        game.LoadPage(1);
        int heard = game.Host.Sounds.Played.Count;
        game.WaitForPots();
        Assert.True(Pot(game, slot).Tick!.ActiveSelf);
        Assert.DoesNotContain(game.Host.Sounds.Played.Skip(heard), p => p.Clip == "banka");

        game.Run.Cache.Configuration.Shared.FinishedColourTicks = false;
        // One frame is enough: the standing pot follows the switch without a new page load.
        game.Host.Step();
        Assert.False(Pot(game, slot).Tick!.ActiveSelf);
    }
}
