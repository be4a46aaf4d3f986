/*
 * Checks in both layouts that the buttons of the pages menu stay within its background. The "bg"
 * quad and each button are projected through the main camera to a rectangle in screen pixels, and
 * the four edges are compared, with touching edges allowed.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class PagesMenuFaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_tile_and_mode_button_of_the_pages_menu_lies_on_its_face(bool smallLayout)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        // The page has to be back after a layout switch before the menu is opened over it.
        if (cache.Configuration.SmallLayout() != smallLayout)
        {
            cache.Configuration.SetSmallLayout(smallLayout);
            game.Host.Step(2);
            game.WaitForPage();
        }
        var menu = game.OpenPagesMenu();
        var face = ScreenRect(menu.FindChild("bg")!);

        var widgets = menu.Children.Where(c => c.GetComponent<SettingsButton>() != null).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are widgets to check.
        Assert.Contains(widgets, w => w.Name == "r1b6");
        Assert.All(widgets, w =>
        {
            var r = ScreenRect(w);
            Assert.True(r.Min.X >= face.Min.X && r.Max.X <= face.Max.X && r.Min.Y >= face.Min.Y && r.Max.Y <= face.Max.Y,
                $"{w.Name} spans {r.Min}–{r.Max}, the face {face.Min}–{face.Max}");
        });
    }

    // The quad's corners where the main camera shows them, in screen pixels.
    private static (Vector2 Min, Vector2 Max) ScreenRect(GameObject quad)
    {
        var camera = quad.World.MainCamera!;
        // Vertices are local to the quad, so they go to world space first and then to the screen.
        // The smallest and largest X and Y give an upright box even if the quad is turned.
        var points = quad.GetComponent<MeshFilter>()!.Mesh!.Vertices
            .Select(v => camera.WorldToScreenPoint(quad.TransformPoint(v))).Select(p => new Vector2(p.X, p.Y)).ToList();
        return (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }
}
