/*
 * Opens each listed dialog with and without the small layout and checks its geometry on screen.
 * Widgets that are drawn must lie within the bounds of the dialog's bg object; those with a
 * collider must also be reachable by a tap and must not overlap one another. DialogGame supplies
 * the walk through the widget tree, ScreenBounds the rectangles and ScreenAim the aiming.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.controls;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>What a player sees of each dialog: everything on its face, and every button hit where it shows.</summary>
public sealed class DialogFaceTests
{
    private static readonly HashSet<string> Tabs = ["r1b6", "r2b6"];

    /// <summary>
    /// Climbs the parents until a name in Tabs is found, so a label inside r1b6 counts as well. An
    /// object without a parent yields false, which ends the recursion.
    /// </summary>
    private static bool OnTab(GameObject widget) => widget.Parent is { } parent && (Tabs.Contains(widget.Name) || OnTab(parent));

    public static TheoryData<string, bool> Dialogs()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { nameof(Settings), nameof(PagesMenu), "SettingsMode", "SettingsNum", "KidsProtect2", nameof(About), "ChangeColors" })
            foreach (bool small in new[] { false, true })
                data.Add(name, small);
        return data;
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Every_widget_lies_on_the_dialogs_face_and_every_button_is_hit_where_it_shows(string name, bool small)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var (state, cache) = (game.Run.State, game.Run.Cache);
        if (small)
        {
            cache.Configuration.SetSmallLayout(true);
            game.Host.Step(5);
            game.WaitForPage();
        }
        game.WaitForPots();
        game.TapPot(1);
        state.PendingUrl = "settings";
        Toolkit.OpenDialog(game.World, name);
        var dialog = game.WaitShown(name);
        var face = ScreenBounds.OfOwn(dialog.FindChild("bg")!);

        // The face itself is left out, and so is an object with a disabled renderer or no mesh,
        // since it shows nothing that could be out of place.
        var drawn = DialogGame.Descendants(dialog)
            .Where(o => o.Name != "bg" && o.GetComponent<MeshRenderer>() is { Enabled: true } && o.GetComponent<MeshFilter>()?.SharedMesh != null).ToList();
        // With an empty list the loop below would pass without checking anything.
        Assert.NotEmpty(drawn);
        foreach (var widget in drawn)
        {
            var shown = ScreenBounds.OfOwn(widget);
            // The pages menu's mode buttons stand over its edge as tabs: their middle is on the face.
            if (OnTab(widget)) shown = new ScreenRect(shown.Centre.X, shown.Centre.Y, shown.Centre.X, shown.Centre.Y);
            Assert.True(face.Contains(shown), $"{widget.Name} at {shown} lies off the face {face}");
        }

        // The cross that closes is where a player looks for it: in the face's upper right quarter.
        var close = drawn.FirstOrDefault(o => o.GetComponent<CloseButton>() != null && MenusGame.Uv(o).SequenceEqual(DialogAtlas.close));
        // A dialog without such a cross passes. Screen Y grows upwards, so the upper half has the
        // larger Y.
        if (close != null)
        {
            var at = ScreenBounds.OfOwn(close).Centre;
            Assert.True(at.X > face.Centre.X && at.Y > face.Centre.Y, $"the close button at {at} is not in the upper right of the face {face}");
        }

        var buttons = drawn.Where(o => o.GetComponent<MeshCollider>() != null).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.True(ScreenAim.PointOf(button) is { } at && ScreenAim.Hits(at, button), $"{button.Name} is covered wherever it shows");
        // Starting j at i + 1 compares each pair once and no button with itself: three buttons
        // give 0-1, 0-2 and 1-2.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(ScreenBounds.OfOwn(buttons[i]).Core(0.05f).Overlaps(ScreenBounds.OfOwn(buttons[j]).Core(0.05f)),
                    $"{buttons[i].Name} overlaps {buttons[j].Name}");
    }
}
