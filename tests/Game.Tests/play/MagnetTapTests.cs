using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>Near misses on the page, tapped through the camera and the ray casts as a child's would be.</summary>
public sealed class MagnetTapTests
{
    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private static GameHarness Start(float dpi)
    {
        var game = PlayHarness.StartOnBuiltAssets(device: d => d.Dpi = dpi);
        game.LoadPage(1, mode: 1);
        game.WaitForPots();
        return game;
    }

    private static bool Open(GameHarness game, Region r) => !game.Run.Cache.Configuration.IsColoured(r.Number);

    /// <summary>Colours every region but those kept, as if the child had done so, and lets the page show it.</summary>
    private static void ColourAllBut(GameHarness game, params Region[] kept)
    {
        var config = game.Run.Cache.Configuration;
        foreach (var r in game.Regions())
            if (!kept.Contains(r)) config.RecordTap(r.Number, config.SlotColour(r.ColourNumber), r.ColourNumber);
        game.Host.Step(4);
    }

    /// <summary>The first point outside the region along the direction from where it shows.</summary>
    private static Vector2 EdgeOf(Region region, Vector2 direction)
    {
        var p = ScreenAim.PointOf(region.GameObject)!.Value;
        while (ScreenAim.Hits(p, region.GameObject)) p += direction;
        return p;
    }

    /// <summary>Whether a tap at the point would hit something that is neither a region nor the backdrop (a pot, a button).</summary>
    private static bool HitsControl(GameHarness game, Vector2 screen)
    {
        var camera = game.World.MainCamera!;
        return game.World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit)
            && hit.GameObject.Name != "fon" && hit.GameObject.GetComponent<Region>() == null;
    }

    /// <summary>True when some point within the radius of the centre shows the region (a scan of rays, 2 px apart).</summary>
    private static bool ShowsWithin(Region region, Vector2 centre, float radius)
    {
        for (float dx = -radius; dx <= radius; dx += 2)
            for (float dy = -radius; dy <= radius; dy += 2)
                if (dx * dx + dy * dy <= radius * radius && ScreenAim.Hits(centre + new Vector2(dx, dy), region.GameObject)) return true;
        return false;
    }

    private static void TapAt(GameHarness game, Vector2 screen, bool touch)
    {
        if (touch) game.Host.ChangeInput(s => s.TouchCount = 1);
        game.Host.Tap(screen);
        game.Host.Step(2);
    }

    /// <summary>A region and a tap point off it at about <paramref name="share"/> of the reach, where a tap hits only finished regions or the backdrop.</summary>
    private static (Region Region, Vector2 Point)? NearMiss(GameHarness game, float reach, float share, bool farMustMiss)
    {
        foreach (var region in game.Regions().Where(r => r.Collider!.IsActiveAndEnabled && Open(game, r)))
            foreach (var direction in Directions)
            {
                var point = EdgeOf(region, direction) + direction * (reach * share);
                if (point.X < 0 || point.Y < 0 || point.X > 1280 || point.Y > 720 || HitsControl(game, point)) continue;
                if (farMustMiss && ShowsWithin(region, point, reach + 1)) continue;
                return (region, point);
            }
        return null;
    }

    public static TheoryData<float, bool> Screens() => new() { { 96, false }, { 96, true }, { 160, false }, { 160, true }, { 320, false }, { 320, true } };

    // The reach is a fingertip on the glass: 4 mm with the mouse, 7 mm by touch, whatever the
    // screen's density. Within it the tap lands; a little beyond it, nothing happens.
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_near_miss_lands_on_the_open_region_of_the_brush_colour_and_a_far_one_does_not(float dpi, bool touch)
    {
        using var game = Start(dpi);
        float reach = (touch ? 7f : 4f) / 25.4f * dpi;
        var config = game.Run.Cache.Configuration;

        var far = NearMiss(game, reach, 1.5f, farMustMiss: true);
        Assert.True(far != null, "the page has a region with room around it");
        var (region, point) = far!.Value;
        ColourAllBut(game, region);
        game.PickBrush(region.ColourNumber);
        game.Host.Sounds.Clear();
        TapAt(game, point, touch);
        Assert.True(Open(game, region), $"a tap {reach * 1.5f:0} px off stays off at {dpi} dpi");
        Assert.Empty(game.Host.Sounds.Played);

        var near = EdgeOf(region, Vector2.Normalize(point - ScreenAim.PointOf(region.GameObject)!.Value));
        TapAt(game, point + (near - point) * 0.45f, touch);
        Assert.False(Open(game, region), $"a tap about {reach * 0.8f:0} px off lands at {dpi} dpi");
    }

    [Fact]
    public void A_near_miss_never_lands_on_a_region_of_another_colour()
    {
        using var game = Start(96);
        float reach = MagnetTaps.ReachPixels(96, touch: false);
        var (region, point) = NearMiss(game, reach, 0.5f, farMustMiss: false)!.Value;
        ColourAllBut(game, region);
        game.PickBrush(region.ColourNumber % game.Run.State.ColourCount + 1);
        game.Host.Sounds.Clear();
        TapAt(game, point, touch: false);
        Assert.True(Open(game, region));
        Assert.Empty(game.Host.Sounds.Played);
    }

    // A child who hit a region of another colour meant that region: the tap is its own (the wrong
    // sound), however near an open region of the brush colour lies beyond its outline.
    [Fact]
    public void A_tap_on_an_open_region_of_another_colour_is_never_pulled_across_its_outline()
    {
        using var game = Start(96);
        var config = game.Run.Cache.Configuration;
        float reach = MagnetTaps.ReachPixels(96, touch: false);
        var camera = game.World.MainCamera!;
        foreach (var region in game.Regions().Where(r => r.Collider!.IsActiveAndEnabled))
            foreach (var direction in Directions)
            {
                var point = EdgeOf(region, direction) + direction * 2;
                if (!game.World.Physics.Raycast(camera.ScreenPointToRay(point), out var hit)) continue;
                var other = hit.GameObject.GetComponent<Region>();
                if (other == null || other.ColourNumber == region.ColourNumber || other.SmallFlag != 0 || region.SmallFlag != 0) continue;
                ColourAllBut(game, region, other);
                game.PickBrush(region.ColourNumber);
                game.Host.Sounds.Clear();
                Assert.True(reach > 2);
                TapAt(game, point, touch: false);
                Assert.True(Open(game, region), "the region beyond the outline stays open");
                Assert.True(Open(game, other), "the wrong pot colours nothing");
                Assert.Contains(game.Host.Sounds.Played, s => s.Clip == "scena_false");
                return;
            }
        Assert.Fail("page 1 has two neighbouring regions of different colours");
    }

    [Fact]
    public void Switched_off_a_near_miss_does_nothing()
    {
        using var game = Start(96);
        game.Run.Cache.Configuration.Shared.MagnetTaps = false;
        var (region, point) = NearMiss(game, MagnetTaps.ReachPixels(96, touch: false), 0.5f, farMustMiss: false)!.Value;
        ColourAllBut(game, region);
        game.PickBrush(region.ColourNumber);
        TapAt(game, point, touch: false);
        Assert.True(Open(game, region));
    }
}
