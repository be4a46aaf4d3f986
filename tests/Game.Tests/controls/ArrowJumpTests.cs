using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

/// <summary>A page played with the arrow keys and Enter alone, through the remote's brush and its ray casts.</summary>
public sealed class ArrowJumpTests
{
    /// <summary>
    /// A child at the keyboard: Enter on a region of the pot in hand that still waits, or on a
    /// pot still needed; otherwise the arrow towards the nearest thing it wants. Returns the presses.
    /// </summary>
    private static int PlayWithArrows(GameHarness game, int limit)
    {
        var state = game.Run.State;
        var config = game.Run.Cache.Configuration;
        int presses = 0;
        while (config.ColouredCount() < state.RegionTotal && presses < limit)
        {
            var cursor = new Vector2(game.Run.Cache.CursorX, game.Run.Cache.CursorY);
            var under = Under(game, cursor);
            var region = under?.GetComponent<Region>();
            var pot = under?.GetComponent<ColorPot>();
            bool wanted = state.InputMethod == RunState.Input.Controller && (
                (region != null && Paintable(game, region))
                || (pot != null && (config.IsNumberedMode() ? pot.Number != state.SelectedPot && NeededColours(game).Contains(pot.Number) : state.BrushClean)));
            presses++;
            if (wanted) game.Host.PressRemote(RemoteButton.Action1);
            else game.Host.PressRemote(ArrowTowards(cursor, Goal(game, cursor)));
            game.Host.Step(2);
        }
        return presses;
    }

    /// <summary>An open region the brush in hand paints: in numbered play only with its own pot.</summary>
    private static bool Paintable(GameHarness game, Region r) =>
        r.Collider!.IsActiveAndEnabled && !game.Run.Cache.Configuration.IsColoured(r.Number) && !game.Run.State.BrushClean
        && (!game.Run.Cache.Configuration.IsNumberedMode() || r.ColourNumber == game.Run.State.SelectedPot);

    private static GameObject? Under(GameHarness game, Vector2 screen) =>
        game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(screen), out var hit) ? hit.GameObject : null;

    private static HashSet<int> NeededColours(GameHarness game) =>
        game.Regions().Where(r => r.Collider!.IsActiveAndEnabled && !game.Run.Cache.Configuration.IsColoured(r.Number)).Select(r => r.ColourNumber).ToHashSet();

    /// <summary>The nearest open region of the pot in hand, or else the nearest pot still needed.</summary>
    private static Vector2 Goal(GameHarness game, Vector2 cursor)
    {
        var regions = game.Regions().Where(r => Paintable(game, r))
            .Select(r => ScreenAim.PointOf(r.GameObject)).OfType<Vector2>().ToList();
        if (regions.Count == 0)
        {
            var needed = NeededColours(game);
            regions = game.World.Find("colors")!.Children.Select(c => c.GetComponentInChildren<ColorPot>()).OfType<ColorPot>()
                .Where(p => needed.Contains(p.Number) || !game.Run.Cache.Configuration.IsNumberedMode()).Select(p => ScreenAim.PointOf(p.GameObject)).OfType<Vector2>().ToList();
        }
        return regions.OrderBy(p => Vector2.Distance(p, cursor)).First();
    }

    private static RemoteButton ArrowTowards(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return MathF.Abs(d.X) >= MathF.Abs(d.Y)
            ? d.X >= 0 ? RemoteButton.DpadRight : RemoteButton.DpadLeft
            : d.Y >= 0 ? RemoteButton.DpadUp : RemoteButton.DpadDown;
    }

    public static TheoryData<int, int> PagesAndModes()
    {
        var data = new TheoryData<int, int>();
        for (int page = 1; page <= EditionTables.Pages; page++)
            foreach (int mode in new[] { 1, 2, 3, 4 })
                data.Add(page, mode);
        return data;
    }

    /// <summary>
    /// The pot picks a page needs: one for each colour of each layer, since a layer shows only once
    /// the one before is done (a page of one layer: one a colour); in free play, one pot for all.
    /// </summary>
    private static int PotPicks(GameHarness game) =>
        game.Run.Cache.Configuration.IsNumberedMode()
            ? game.Regions().GroupBy(r => r.ShowAfter).Sum(layer => layer.Select(r => r.ColourNumber).Distinct().Count())
            : 1;

    // Each region takes its Enter and each pot its own; the arrows are needed only to reach the
    // palette at first and where a jump does not land where the child looks: a tenth more at most.
    [Theory]
    [MemberData(nameof(PagesAndModes))]
    public void A_page_is_finished_with_arrows_and_enter_in_about_one_press_a_region_and_a_pot(int page, int mode)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(page, mode);
        game.WaitForPots();
        var state = game.Run.State;
        int bound = (int)((state.RegionTotal + PotPicks(game)) * 1.1f);

        int presses = PlayWithArrows(game, bound * 3);

        Assert.Equal(state.RegionTotal, game.Run.Cache.Configuration.ColouredCount());
        Assert.True(presses <= bound, $"{presses} presses for {state.RegionTotal} regions and {PotPicks(game)} pot picks");
    }

    [Fact]
    public void A_held_arrow_steers_smoothly_once_it_has_been_held_a_moment()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.PickBrush(1);
        game.HoldRemote(RemoteButton.DpadLeft, true);
        game.Host.Step();
        float start = game.Run.Cache.CursorX;
        var path = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            path.Add(game.Run.Cache.CursorX);
        }
        game.HoldRemote(RemoteButton.DpadLeft, false);
        // A held arrow never jumps: the brush stays for the first moments, then steps leftwards every frame.
        Assert.All(path.Take((int)(BrushJumps.SteerAfter * 60) - 2), x => Assert.Equal(start, x));
        var steps = path.Zip(path.Skip(1), (a, b) => a - b).Skip(25).ToList();
        Assert.All(steps, s => Assert.InRange(s, 3f, 5f));
    }

    [Fact]
    public void Switched_off_the_arrows_steer_from_the_first_frame_and_never_jump()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.Run.Cache.Configuration.Shared.ArrowJumps = false;
        game.PickBrush(1);
        game.HoldRemote(RemoteButton.DpadLeft, true);
        game.Host.Step();
        float centre = game.Run.Cache.CursorX;
        game.Host.Step();
        game.HoldRemote(RemoteButton.DpadLeft, false);
        Assert.Equal(640f, centre + 3.9f, 0.5f);
        Assert.InRange(centre - game.Run.Cache.CursorX, 3f, 5f);
    }
}
