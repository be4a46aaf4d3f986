using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.play;

/// <summary>Zoom and pan on pages of small regions, through the wheel, the right button and fingers.</summary>
public sealed class PageZoomTests
{
    private static PageZoom Zoom(GameHarness game) => game.World.Find("level")!.GetComponent<PageZoom>()!;

    private static GameObject? Under(GameHarness game, Vector2 screen) =>
        game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(screen), out var hit) ? hit.GameObject : null;

    private static void Wheel(GameHarness game, Vector2 at, float notches)
    {
        game.Host.ChangeInput(s => { s.PointerPosition = at; s.WheelDelta = notches; });
        game.Host.Step();
    }

    private static float ScreenHeight(GameHarness game, GameObject o)
    {
        var camera = game.World.MainCamera!;
        var mesh = o.GetComponent<MeshFilter>()!.SharedMesh!;
        var ys = mesh.Vertices.Select(v => camera.WorldToScreenPoint(o.TransformPoint(v)).Y).ToList();
        return ys.Max() - ys.Min();
    }

    private static GameHarness StartHard(int page = 1)
    {
        var game = PlayHarness.StartOnBuiltAssets();
        game.LoadPage(page, mode: 2);
        game.WaitForPots();
        return game;
    }

    // The wheel zooms about the pointer: what is under it stays under it, up to three times, and
    // labels grow with their regions; a tap on the zoomed page still lands where it shows.
    [Fact]
    public void The_wheel_zooms_about_the_pointer_up_to_three_times_and_taps_land_where_regions_show()
    {
        using var game = StartHard();
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0);
        var at = ScreenAim.PointOf(region.GameObject, 4)!.Value;
        var label = game.Labels().First(l => l.GetComponent<MeshFilter>()?.SharedMesh != null);
        float labelHeight = ScreenHeight(game, label.GameObject);
        Assert.True(Zoom(game).Active);

        for (int i = 0; i < 8; i++)
        {
            Wheel(game, at, 1);
            Assert.Same(region.GameObject, Under(game, at));
        }
        Assert.Equal(PageZoom.MaxZoom, Zoom(game).Zoom);
        Assert.Equal(3f * labelHeight, ScreenHeight(game, label.GameObject), 0.5f);
        // Beyond its frame the enlarged page is not drawn, and takes no taps either.
        var clip = game.World.Find("level")!.Clip!.Value;
        var outside = new Vector2(clip.Left * 1280 - 10, (clip.Bottom + clip.Top) * 360);
        Assert.Null(Under(game, outside)?.GetComponent<Region>());

        game.PickBrush(region.ColourNumber);
        game.TapRegion(region);
        Assert.True(game.Run.Cache.Configuration.IsColoured(region.Number));
    }

    // The right button drags the page; it never leaves its frame, whose corners always show the page.
    [Fact]
    public void The_right_button_pans_and_the_page_always_covers_its_frame()
    {
        using var game = StartHard();
        var zoom = Zoom(game);
        var middle = new Vector2(600, 380);
        Wheel(game, middle, 4);
        var before = zoom.Offset;
        game.Host.ChangeInput(s => { s.PointerPosition = middle; s.SecondaryHeld = true; });
        game.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            game.Host.ChangeInput(s => s.PointerPosition = middle + new Vector2(30 * i, 0));
            game.Host.Step();
        }
        Assert.True(zoom.Offset.X > before.X, "the page follows the drag");
        Assert.Equal(before.Y, zoom.Offset.Y, 3);
        // Dragged far past its edge, it stops with its edge at the frame's.
        for (int i = 0; i < 40; i++)
        {
            game.Host.ChangeInput(s => s.PointerPosition = s.PointerPosition + new Vector2(0, -60));
            game.Host.Step();
        }
        game.Host.ChangeInput(s => s.SecondaryHeld = false);
        game.Host.Step();
        var clip = game.World.Find("level")!.Clip!.Value;
        var camera = game.World.MainCamera!;
        foreach (var corner in new[] { new Vector2(clip.Left, clip.Bottom), new Vector2(clip.Right, clip.Top), new Vector2(clip.Left, clip.Top), new Vector2(clip.Right, clip.Bottom) })
        {
            var inside = Vector2.Lerp(corner, new Vector2((clip.Left + clip.Right) / 2, (clip.Bottom + clip.Top) / 2), 0.02f) * new Vector2(1280, 720);
            Assert.NotNull(Under(game, inside)?.GetComponent<Region>());
        }
    }

    // Two fingers zoom and pan; the finger that lands first is no tap, however long it stays alone.
    [Fact]
    public void A_pinch_zooms_and_never_colours_while_a_one_finger_tap_colours_when_it_lifts()
    {
        using var game = StartHard();
        var config = game.Run.Cache.Configuration;
        var region = game.Regions().First(r => r.Collider!.IsActiveAndEnabled && r.SmallFlag == 0);
        game.PickBrush(region.ColourNumber);
        var a = ScreenAim.PointOf(region.GameObject, 4)!.Value;
        game.Host.Sounds.Clear();

        game.Host.ChangeInput(s => { s.PointerPosition = a; s.TouchCount = 1; s.Touches.Clear(); s.Touches.Add(a); s.SetPointerButton(true); });
        game.Host.Step(3);
        for (int i = 0; i <= 10; i++)
        {
            var spread = new Vector2(20 + 8 * i, 0);
            game.Host.ChangeInput(s => { s.TouchCount = 2; s.Touches.Clear(); s.Touches.Add(a - spread); s.Touches.Add(a + spread); s.PointerPosition = a - spread; });
            game.Host.Step();
        }
        game.Host.ChangeInput(s => { s.TouchCount = 0; s.Touches.Clear(); s.SetPointerButton(false); });
        game.Host.Step(3);

        Assert.True(Zoom(game).Zoom > 2f, $"the pinch zoomed to {Zoom(game).Zoom}");
        Assert.Equal(0, config.ColouredCount());
        Assert.Empty(game.Host.Sounds.Played);

        var b = ScreenAim.PointOf(region.GameObject, 4)!.Value;
        game.Host.ChangeInput(s => { s.PointerPosition = b; s.TouchCount = 1; s.Touches.Clear(); s.Touches.Add(b); s.SetPointerButton(true); });
        game.Host.Step();
        Assert.False(config.IsColoured(region.Number), "not while the finger is down");
        game.Host.ChangeInput(s => { s.TouchCount = 0; s.Touches.Clear(); s.SetPointerButton(false); });
        game.Host.Step();
        Assert.True(config.IsColoured(region.Number), "colours when it lifts");
    }

    [Fact]
    public void A_double_tap_shows_the_whole_page_and_each_page_keeps_its_own_zoom()
    {
        using var game = StartHard();
        var zoom = Zoom(game);
        var at = new Vector2(600, 380);
        Wheel(game, at, 3);
        float kept = zoom.Zoom;
        Assert.True(kept > 1.5f);

        game.LoadPage(2, mode: 2);
        Assert.Equal(1f, zoom.Zoom);
        game.LoadPage(1, mode: 2);
        Assert.Equal(kept, zoom.Zoom);

        game.Host.Tap(at);
        game.Host.Tap(at);
        Assert.Equal(1f, zoom.Zoom);
        Assert.Null(game.World.Find("level")!.Clip);
    }

    [Fact]
    public void Switched_off_the_wheel_leaves_the_page_whole()
    {
        using var game = StartHard();
        game.Run.Cache.Configuration.Shared.ZoomAndPan = false;
        game.Host.Step();
        Wheel(game, new Vector2(600, 380), 3);
        Assert.False(Zoom(game).Active);
        Assert.Equal(1f, Zoom(game).Zoom);
    }

    // The normal mode zooms only where a region is small on this screen: under 7 mm at its dpi.
    // Page 1's smallest region is 26 to 44 px across: 7 mm or more at 96 dpi, less at 160.
    [Theory]
    [InlineData(1, 96f, false)]
    [InlineData(1, 160f, true)]
    [InlineData(1, 320f, true)]
    [InlineData(1, 10f, false)]
    [InlineData(2, 10f, true)]
    [InlineData(4, 10f, true)]
    public void Zoom_is_on_in_the_hard_and_layered_modes_and_where_a_region_is_under_7_mm(int mode, float dpi, bool active)
    {
        using var game = PlayHarness.StartOnBuiltAssets(device: d => d.Dpi = dpi);
        game.LoadPage(1, mode);
        game.Host.Step();
        Assert.Equal(active, Zoom(game).Active);
    }
}
