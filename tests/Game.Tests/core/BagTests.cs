/*
 * Checks the bags that tap sounds, sibling editions and gate digits are drawn from: a cycle
 * repeats no entry until the bag refills. Each test clears its bag first, so that counting starts
 * at a cycle's beginning whatever startup drew.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.core;

public sealed class BagTests
{
    [Fact]
    public void Tap_sounds_play_each_clip_once_and_the_fourth_twice_per_cycle_of_five()
    {
        using var game = new GameHarness().Started();
        var cf = game.Run.Cache;
        var g = cf.Instance;
        (g.TapSound1, g.TapSound2, g.TapSound3, g.TapSound4) = (Clip("dot1"), Clip("dot2"), Clip("dot3"), Clip("dot4"));
        // Two of the five slots hold the same clip, which is why dot4 is expected twice in each
        // cycle.
        g.TapSound5 = g.TapSound4;
        g.TapSoundBag.Clear();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // Sorting the names removes the random order, leaving only how often each clip came.
            var names = Enumerable.Range(0, 5).Select(_ => g.NextTapSound()!.Name).OrderBy(n => n).ToArray();
            Assert.Equal(["dot1", "dot2", "dot3", "dot4", "dot4"], names);
            Assert.Empty(g.TapSoundBag);
        }
    }

    [Fact]
    public void Sibling_draws_with_two_left_never_repeat_within_a_cycle()
    {
        using var game = new GameHarness().Started();
        var cf = game.Run.Cache;
        var set = game.Run.Edition;
        var all = new List<int>();
        SiblingEditions.AddAll(set, all);
        int siblings = all.Count;
        cf.Instance.SiblingBag.Clear();
        for (int cycle = 0; cycle < 5; cycle++)
        {
            // One id stays behind after siblings - 1 draws, so later cycles start with that
            // leftover and must still give distinct ids.
            var drawn = Enumerable.Range(0, siblings - 1).Select(_ => cf.Instance.DrawSibling(2)).ToList();
            Assert.Equal(drawn.Count, drawn.Distinct().Count());
            Assert.Single(cf.Instance.SiblingBag);
            Assert.DoesNotContain(set.ProductId("none"), drawn);
        }
    }

    [Fact]
    public void Three_gates_ask_all_nine_digits_once()
    {
        using var game = new GameHarness().Started();
        var cf = game.Run.Cache;
        cf.Instance.GateDigitBag.Clear();
        var digits = new List<int>();
        // Three gates of three draws make nine; the argument counts down the draws the gate still
        // needs.
        for (int gate = 0; gate < 3; gate++)
            digits.AddRange([cf.Instance.DrawGateDigit(3), cf.Instance.DrawGateDigit(2), cf.Instance.DrawGateDigit(1)]);
        Assert.Equal(Enumerable.Range(1, 9), digits.Order());
    }

    private static AudioClip Clip(string name) => new(name, new short[10], 1, 10);
}
