/*
 * Taps pots and regions on pages of the built assets and checks what becomes visible or is counted
 * afterwards. The harness loads a page in a given mode, a pot tap sets the brush, a region tap
 * applies it, and stepped frames let the effect finish. Expected values come from the page
 * configuration, while the shown values are read from the region's mesh, the level's children or a
 * freshly built render list. Pots must be waited for before they are tapped.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>What a tap does to what the child sees: the region's vertex colours, the score, the burst, the layers.</summary>
public sealed class RegionPaintTests
{
    private static readonly Color32 Grey = new(204, 204, 204, 255);

    /// <summary>
    /// Reduces each vertex colour to bytes and drops duplicates, so a result of one element proves
    /// that the whole region carries a single colour.
    /// </summary>
    private static Color32[] ShownColours(Region region) =>
        region.GetComponent<MeshFilter>()!.Mesh!.Colors!.Select(c => (Color32)c).Distinct().ToArray();

    [Fact]
    public void A_region_starts_grey_and_opaque_and_a_right_tap_turns_its_vertices_the_pot_colour()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 1);
        var regions = game.Regions().Where(r => r.Collider!.IsActiveAndEnabled).ToList();
        Assert.All(regions, r => Assert.Equal([Grey], ShownColours(r)));

        var region = regions[0];
        game.WaitForPots();
        game.TapPot(region.ColourNumber);
        game.TapRegion(region);
        // The colour is compared 60 frames after the tap, so the check is on the settled vertices
        // and not on the frame of the tap.
        game.Host.Step(60);

        var potColour = cache.Configuration.SlotColour(region.ColourNumber);
        Assert.Equal([potColour], ShownColours(region));
        Assert.All(regions.Skip(1).Where(r => !cache.Configuration.IsColoured(r.Number)), r => Assert.Equal([Grey], ShownColours(r)));
    }

    [Fact]
    public void The_clean_brush_paints_nothing_and_erases_nothing_in_free_play()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 3);
        var regions = game.Regions().Where(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0).Take(2).ToList();
        game.WaitForPots();
        game.TapPot(2);
        game.TapRegion(regions[0]);
        var painted = cache.Configuration.RegionColour(regions[0].Number);

        // Loading the page again keeps its colours and hands the child the clean brush.
        game.LoadPage(1, mode: 3);
        Assert.True(state.BrushClean);
        // The regions are fetched again because the page was reloaded. The same filter must yield
        // them in the same order, as index 0 has to be the painted region and index 1 the
        // untouched one.
        regions = game.Regions().Where(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0).Take(2).ToList();
        // Drops the sounds of the painting tap, so the final check covers just the taps made with
        // the clean brush.
        game.Host.Sounds.Clear();
        foreach (var region in regions) game.TapRegion(region);
        game.Host.Step(60);

        Assert.Equal(painted, cache.Configuration.RegionColour(regions[0].Number));
        Assert.False(cache.Configuration.IsColoured(regions[1].Number));
        Assert.Equal([painted], ShownColours(regions[0]));
        Assert.Equal([Grey], ShownColours(regions[1]));
        Assert.Empty(game.Host.Sounds.Played);
    }

    /// <summary>
    /// Kind 1 gives one point for a right tap and kind 3 gives two. Two right taps make 2 or 4
    /// points, and the wrong one then leaves 1 or 3 with one error.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_right_tap_scores_and_a_wrong_one_costs_a_point(int kind, int perRightTap)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(2, mode: 1, kind: kind);
        var regions = game.Regions().Where(r => r.Collider!.IsActiveAndEnabled).Take(2).ToList();
        var attempt = cache.Configuration.ActiveUser.Current.CurrentScores!;
        Assert.Equal(0, attempt.Points);
        game.WaitForPots();

        foreach (var region in regions)
        {
            game.TapPot(region.ColourNumber);
            game.TapRegion(region);
        }
        Assert.Equal(2 * perRightTap, attempt.Points);

        var open = game.Regions().First(r => r.Collider!.IsActiveAndEnabled && !cache.Configuration.IsColoured(r.Number));
        // The next slot, wrapped at the colour count, is a wrong pot for this region: with 12
        // colours, number 11 gives slot 0.
        game.TapPot((open.ColourNumber + 1) % state.ColourCount);
        game.TapRegion(open);
        Assert.Equal(2 * perRightTap - 1, attempt.Points);
        Assert.Equal(1, attempt.Errors);
    }

    [Fact]
    public void A_tap_leaves_no_burst_object_behind_once_its_particles_have_died()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(1, mode: 3);
        var level = game.World.Find("level")!;
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0);
        game.WaitForPots();
        game.TapPot(1);
        int before = level.Children.Count;

        game.TapRegion(region);
        Assert.Equal(before + 1, level.Children.Count);
        // The burst is taken as the newest child, which relies on new children being appended at
        // the end.
        var burst = level.Children[^1];
        Assert.NotNull(burst.GetComponentInChildren<ParticleEffect>());

        game.Host.StepUntil(() => burst.IsDestroyed, 600);
        Assert.Equal(before, level.Children.Count);
    }

    [Fact]
    public void Regions_of_a_later_layer_are_neither_drawn_nor_hit_before_their_layer()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        game.LoadPage(1, mode: 4);
        game.Host.Step(2);
        // With nothing coloured yet the count is 0, so a region is open when its ShowAfter is 0
        // and belongs to a later layer when it is higher.
        var later = game.Regions().Where(r => r.ShowAfter > cache.Configuration.ColouredCount()).ToList();
        var now = game.Regions().Where(r => r.ShowAfter <= cache.Configuration.ColouredCount()).ToList();
        Assert.NotEmpty(later);
        Assert.NotEmpty(now);

        // The render list is built here from the main camera, so drawing can be checked by looking
        // up each region's mesh in it.
        var drawn = new RenderList();
        drawn.Build(game.World, game.World.MainCamera!);
        var meshes = drawn.Items.Select(i => i.Mesh).ToHashSet();
        Assert.All(later, r => Assert.DoesNotContain(r.Mesh!, meshes));
        Assert.All(now, r => Assert.Contains(r.Mesh!, meshes));
        Assert.All(later, r => Assert.False(r.Collider!.IsActiveAndEnabled));
    }
}
