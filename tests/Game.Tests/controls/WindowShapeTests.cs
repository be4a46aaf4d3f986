using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

public sealed class WindowShapeTests
{
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1280, 1024), (1000, 1000), (800, 1000), (2560, 1080), (800, 480) })
            foreach (bool small in new[] { false, true })
                data.Add(w, h, small);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_page_every_pot_and_every_bar_button_show_whole_and_apart(int width, int height, bool smallLayout)
    {
        using var game = PlayHarness.StartOnBuiltAssets(device: d => { d.ScreenWidth = width; d.ScreenHeight = height; });
        var cache = game.Run.Cache;
        cache.Configuration.SetSmallLayout(smallLayout);
        game.Host.Step(3);
        game.LoadPage(1, mode: 1);
        game.WaitForPots();
        // Colour one region so that the clean and palette buttons show too.
        var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
        game.TapPot(region.ColourNumber);
        game.TapRegion(region);
        game.Host.Step(110);
        Assert.False(cache.Configuration.IsBlank());

        var shown = new List<(string Name, ScreenRect Rect)>();
        shown.Add(("page", ScreenBounds.Of(game.World.Find("bg-level")!)));
        foreach (var button in game.World.Find("buttons")!.Children)
            shown.Add((button.Name, ScreenBounds.Of(button)));
        foreach (var pot in game.World.Find("colors")!.Children.Where(c => c.Name.StartsWith("color", StringComparison.Ordinal)))
            shown.Add((pot.Name, ScreenBounds.Of(pot)));

        var report = string.Join("\n", shown.Select(s => $"{s.Name} {s.Rect}"));
        foreach (var (name, rect) in shown)
        {
            Assert.True(rect.MaxX - rect.MinX > 20 && rect.MaxY - rect.MinY > 20, $"{name} {rect} does not show\n{report}");
            // The small layout's page fills the height to its border of line art: it may pass the edge by a hair.
            float margin = name == "page" ? height * 0.005f : 0;
            Assert.True(rect.Inside(width, height, margin), $"{name} {rect} leaves the {width}x{height} view\n{report}");
        }
        // Apart: the middle of each (its rectangle less 15 % on every side) is clear of the others;
        // the rectangles of round or slanted art may touch at their corners, as the layouts draw them.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                bool bothPots = shown[i].Name.StartsWith("color", StringComparison.Ordinal) && shown[j].Name.StartsWith("color", StringComparison.Ordinal);
                if (bothPots) continue;
                Assert.False(shown[i].Rect.Core(0.15f).Overlaps(shown[j].Rect.Core(0.15f)), $"{shown[i].Name} overlaps {shown[j].Name}\n{report}");
            }

        // Tappable: a ray through a point where each shows reaches it first.
        var targets = game.World.Find("buttons")!.Children.ToList();
        targets.AddRange(game.World.ComponentsOf<ColorPot>().Select(p => p.GameObject));
        targets.AddRange(game.Regions().Where(r => r.Collider is { IsActiveAndEnabled: true }).Select(r => r.GameObject));
        foreach (var target in targets)
        {
            var point = game.Host.ScreenPointOf(target);
            Assert.True(point.X >= 0 && point.X <= width && point.Y >= 0 && point.Y <= height, $"{target.Name} is aimed at off the screen");
            Assert.True(game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(point), out var hit) && hit.GameObject == target,
                $"{target.Name} cannot be tapped in a {width}x{height} window");
        }
    
        // A dialog shows whole over a backdrop that covers the window, and its button takes taps.
        var dialog = Toolkit.OpenDialog<menus.WidgetDialog>(game.World)!;
        game.Host.Step(40);
        var face = ScreenBounds.Of(dialog.FindChild("bg")!);
        Assert.True(face.Inside(width, height), $"the dialog {face} leaves the {width}x{height} view");
        var backdrop = ScreenBounds.Of(game.World.Find("menu")!.Children.First(c => c.GetComponent<DimmingBackdrop>() != null));
        Assert.True(backdrop.MinX <= 0 && backdrop.MinY <= 0 && backdrop.MaxX >= width && backdrop.MaxY >= height, $"the backdrop {backdrop} leaves a gap");
        var close = dialog.FindChild("close")!;
        Assert.True(game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(game.Host.ScreenPointOf(close)), out var closeHit) && closeHit.GameObject == close);
        var fon = ScreenBounds.Of(game.World.Find("fon")!);
        Assert.True(fon.MinX <= 0 && fon.MinY <= 0 && fon.MaxX >= width && fon.MaxY >= height, $"the backdrop picture {fon} leaves a gap");
    }
}
