/*
 * Runs the "ChangeColors" dialog inside a started game and checks what a release on its two
 * pickers, the undo part or the back key does to the stored colour, the brush and the pot. A test
 * loads a page, waits for its pots, opens the dialog by a long press, by the bar button or
 * directly, and then releases on a chosen texture coordinate. PickerPoint turns such a coordinate
 * into a screen point, and TexelShownAt goes the other way through the drawn mesh. Both depend on
 * where the picker stands at that moment, so WaitForEditor has to come before either.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Paintpots.Game.Tests.controls;
using Paintpots.Game.Tests.menus;

namespace Paintpots.Game.Tests.palette;

public sealed class ColourEditorTests
{
    /// <summary>
    /// The layout theory works on pot 0 instead, so the lowest index is covered too.
    /// </summary>
    private const int Slot = 3;

    [Fact]
    public void A_long_press_on_pot_3_and_a_cell_store_that_texel_for_the_pot_brush_and_coloured_regions_and_it_survives_a_restart()
    {
        // A new GUID for each run keeps preferences of other runs out. Both games below must get
        // this same path, or the restart would have nothing to read.
        var data = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the using block because the second game is compared with it after
            // the first is gone.
            Color32 texel;
            // The block disposes this game before the second one opens the same directory, so the
            // second knows only what was written there.
            using (var game = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data))
            {
                var state = game.Run.State;
                var cache = game.Run.Cache;
                game.LoadPage(2, mode: 1);
                game.WaitForPots();
                // A region can be tapped only while its collider exists and is enabled, so the
                // pattern turns down null as well as a disabled one.
                var region = game.Regions().First(r => r.ColourNumber == Slot && r.Collider is { IsActiveAndEnabled: true });
                game.TapPot(Slot);
                // Coloured before the edit, so that the last check in this block shows a region
                // that already has paint taking the new colour.
                game.TapRegion(region);
                game.Host.Step(40);
                var before = state.BrushColour;

                LongPressPot(game, Slot);
                var editor = WaitForEditor(game);
                var digit = editor.FindChild("digit")!;
                var cells = digit.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!;
                // uv (0.55, 0.55) falls inside the cell of texel (8, 27), away from its edges.
                texel = cells.GetPixel(8, 27);
                Assert.False(Toolkit.SameColour(texel, before), "the cell must differ from the pot's colour for the test to mean anything");
                // Counted just before the release, so that Skip(heard) leaves only sounds played
                // from here on.
                int heard = game.Host.Sounds.Played.Count;
                game.Host.Tap(PickerPoint(digit, 0.55f, 0.55f));

                // No frame is stepped between the tap and these checks: the store, the brush and
                // the pot must have changed by the time Tap returns.
                Assert.Equal(texel, cache.Configuration.SlotColour(Slot));
                Assert.Equal(texel, state.BrushColour);
                var pot = Pot(game, Slot);
                Assert.True(pot.Starting, "the pot grows in with its new colour");
                Assert.Equal(texel, pot.Colour);
                Assert.Single(game.Host.Sounds.Played.Skip(heard), p => p.Clip == "button" && p.Volume == 1f);
                // The dialog closes over several frames. Only after them is it destroyed and the
                // back key let go.
                game.Host.Step(40);
                Assert.True(editor.IsDestroyed);
                Assert.False(state.BackKeyHeld);
                Assert.Equal(texel, (Color32)region.Colour);
            }
            using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data);
            // Nothing loads a page in this game, so page 2 can only come from the saved
            // preferences.
            Assert.Equal(2, again.Run.State.Page);
            again.WaitForPots();
            Assert.Equal(texel, again.Run.Cache.Configuration.SlotColour(Slot));
            Assert.Equal(texel, Pot(again, Slot).Colour);
            again.Host.Step(10);
            // The IsColoured filter matters: a region of this slot that was not painted need not
            // show the pot's colour.
            Assert.Equal(texel, (Color32)again.Regions().First(r => r.ColourNumber == Slot && again.Run.Cache.Configuration.IsColoured(r.Number)).Colour);
        }
        finally
        {
            // The second game is disposed at the end of the try block, before this delete. A file
            // still in use raises IOException, which is swallowed so that it cannot hide the
            // result of the test.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_smooth_picker_stores_the_fields_own_bilinear_sample_where_the_remote_cursor_releases()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        game.TapPot(Slot);
        var editor = OpenFromBar(game);
        var analog = editor.FindChild("analog")!;
        var field = analog.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!;
        // Sampled at the same (0.3, 0.62) that PickerPoint is given below, so both sides speak of
        // one spot on the field.
        Color32 expected = field.GetPixelBilinear(0.3f, 0.62f);

        // Set only now because OpenFromBar taps with the pointer, and the release under test must
        // come from the remote.
        state.InputMethod = RunState.Input.Controller;
        var point = PickerPoint(analog, 0.3f, 0.62f);
        // The remote press acts at the cached cursor, so both coordinates must be in place before
        // it.
        cache.CursorX = point.X;
        cache.CursorY = point.Y;
        game.Host.PressRemote(RemoteButton.Action1);

        var stored = cache.Configuration.SlotColour(Slot);
        // The spot travels from texture to screen and back in floats, so a channel may land one
        // step off. Byte subtraction is done in int, so 10 - 11 gives -1 and then 1, with no wrap
        // to 255.
        Assert.InRange(Math.Abs(stored.R - expected.R), 0, 1);
        Assert.InRange(Math.Abs(stored.G - expected.G), 0, 1);
        Assert.InRange(Math.Abs(stored.B - expected.B), 0, 1);
        Assert.True(editor.GetComponent<DialogAnimator>()!.Closing);
    }

    [Fact]
    public void Undo_empties_the_set_and_only_the_changed_pot_grows_in_again()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        // The pot's colour before any edit, which undo has to bring back.
        var own = cache.Configuration.SlotColour(Slot);
        game.TapPot(Slot);
        var editor = OpenFromBar(game);
        // With no edited colour the dialog has no undo part. The second opening finds one because
        // a colour was stored in between.
        Assert.Null(editor.FindChild("undo"));
        game.Host.Tap(PickerPoint(editor.FindChild("digit")!, 0.55f, 0.55f));
        // Other tests see the editor gone after 40 frames, so 60 make sure the next lookup finds a
        // new one.
        game.Host.Step(60);
        Assert.True(cache.Configuration.HasEditedColours());

        editor = OpenFromBar(game);
        game.Host.Tap(editor.FindChild("undo")!);
        Assert.False(cache.Configuration.HasEditedColours());
        Assert.Equal(own, cache.Configuration.SlotColour(Slot));
        Assert.Equal(own, state.BrushColour);
        Assert.True(Pot(game, Slot).Starting);
        Assert.Equal(own, Pot(game, Slot).Colour);
        // Checked before any further frame, so a pot that restarted along with the changed one
        // would still be caught growing.
        for (int other = 0; other < state.ColourCount; other++)
            if (other != Slot) Assert.False(Pot(game, other).Starting, "pot " + other + " kept its colour and does not grow in");
        game.Host.Step(40);
        Assert.True(editor.IsDestroyed);
    }

    [Fact]
    public void A_release_on_the_colour_already_shown_stores_nothing_but_closes_with_the_button_sound()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        game.TapPot(Slot);
        var editor = OpenFromBar(game);
        game.Host.Tap(PickerPoint(editor.FindChild("digit")!, 0.55f, 0.55f));
        // Long enough for the pot to finish growing in from the first pick. Otherwise Starting
        // could still be true below for that reason alone.
        game.Host.Step(80);
        int changes = cache.Configuration.ActiveUser.Current.CurrentScores!.ColourChanges;

        // The same point picks the same cell, so the second release offers the colour the pot
        // already has and the change count must stand still.
        editor = OpenFromBar(game);
        int heard = game.Host.Sounds.Played.Count;
        game.Host.Tap(PickerPoint(editor.FindChild("digit")!, 0.55f, 0.55f));
        Assert.Equal(changes, cache.Configuration.ActiveUser.Current.CurrentScores!.ColourChanges);
        Assert.False(Pot(game, Slot).Starting);
        Assert.True(editor.GetComponent<DialogAnimator>()!.Closing);
        Assert.Single(game.Host.Sounds.Played.Skip(heard), p => p.Clip == "button");
    }

    [Fact]
    public void With_no_pot_selected_a_release_stores_nothing_and_closes()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        // -1 stands for no selected pot. It is set before the dialog opens, and the release then
        // has no slot to store into.
        state.SelectedPot = -1;
        Toolkit.OpenDialog(game.World, "ChangeColors");
        var editor = WaitForEditor(game);
        game.Host.Tap(PickerPoint(editor.FindChild("analog")!, 0.5f, 0.5f));
        Assert.False(cache.Configuration.HasEditedColours());
        Assert.True(editor.GetComponent<DialogAnimator>()!.Closing);
        game.Host.Step(40);
        Assert.True(editor.IsDestroyed);
    }

    [Fact]
    public void The_editor_holds_the_back_key_and_the_back_key_closes_it()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        game.TapPot(Slot);
        var editor = OpenFromBar(game);
        Assert.True(state.BackKeyHeld);
        // The open editor holds the back key, so this press must close it and not reach the game
        // as a request to quit.
        game.Host.PressBack();
        game.Host.Step(40);
        Assert.True(editor.IsDestroyed);
        Assert.False(state.BackKeyHeld);
        Assert.False(game.Host.Context.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_each_layout_the_pickers_lie_apart_on_the_editor_and_a_tap_on_pot_0_takes_the_cell_under_the_finger(bool small)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        if (small)
        {
            // The layout changes while the game runs, so frames are stepped and the page awaited
            // before another page is loaded.
            cache.Configuration.SetSmallLayout(true);
            game.Host.Step(5);
            game.WaitForPage();
        }
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        game.TapPot(0);
        Assert.Equal(0, game.Run.State.SelectedPot);
        Toolkit.OpenDialog(game.World, "ChangeColors");
        var editor = WaitForEditor(game);
        var face = ScreenBounds.OfOwn(editor.FindChild("bg")!);
        var digit = editor.FindChild("digit")!;
        var analog = editor.FindChild("analog")!;
        var close = editor.FindChild("close")!;
        var parts = new[] { digit, analog, close };
        foreach (var part in parts) Assert.True(face.Contains(ScreenBounds.OfOwn(part)), $"{part.Name} lies off the editor's face");
        // Starting j at i + 1 visits each pair once: digit with analog, digit with close, analog
        // with close.
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
                Assert.False(ScreenBounds.OfOwn(parts[i]).Overlaps(ScreenBounds.OfOwn(parts[j])), $"{parts[i].Name} overlaps {parts[j].Name}");

        // Every part drawn from the atlas shows its own picture; the smooth field is a texture of its own.
        foreach (var part in DialogGame.Descendants(editor).Where(o => o.GetComponent<MeshRenderer>() != null && o.GetComponent<TextMesh>() == null && o != analog))
            WidgetPicture.AssertShowsOnePicture(part);

        // A spot near a corner tells the axes apart: a swapped or mirrored one would lead to
        // another cell, which the middle might not show.
        var at = PickerPoint(digit, 0.9f, 0.1f);
        // Read before the tap, since the tap starts closing the editor and the picker may no
        // longer stand still.
        var shown = TexelShownAt(digit, at);
        game.Host.Tap(at);
        Assert.Equal(shown, cache.Configuration.SlotColour(0));
        Assert.Equal(shown, game.Run.State.BrushColour);
    }

    /// <summary>
    /// Looks the pot up anew on each call, because a palette rebuild replaces the pot objects. A
    /// missing pot ends in a null reference, which fails the test.
    /// </summary>
    private static ColorPot Pot(GameHarness game, int slot) =>
        game.World.Find("colors")!.FindChild("color" + slot)!.GetComponentInChildren<ColorPot>()!;

    /// <summary>
    /// At 60 frames a second, 54 frames are 0.9 seconds, just past the 0.8 a long press needs.
    /// </summary>
    private static void LongPressPot(GameHarness game, int slot) =>
        game.Host.Hold(game.Host.ScreenPointOf(Pot(game, slot).GameObject), 54);

    /// <summary>Taps the bar's palette button, which shows once the page has colour (the pot tap coloured nothing: it is shown here by hand).</summary>
    private static GameObject OpenFromBar(GameHarness game)
    {
        var button = game.World.Find("palitra-button")!;
        button.GetComponent<ShowHideScale>()!.Show = true;
        // Gives the button time to scale in, so that the tap finds it at its shown size.
        game.Host.Step(40);
        game.Host.Tap(button);
        return WaitForEditor(game);
    }

    /// <summary>Steps until the editor has grown to full size, so that its pickers are where they show.</summary>
    private static GameObject WaitForEditor(GameHarness game)
    {
        // The pattern skips a missing or destroyed dialog as well as one still growing, and gives
        // it at most 120 frames.
        game.Host.StepUntil(() => game.World.Find("ChangeColors") is { IsDestroyed: false } e && e.GetComponent<DialogAnimator>() is { Created: true }, 120);
        return game.World.Find("ChangeColors")!;
    }

    /// <summary>
    /// The texel the picker draws at a screen point: where the ray meets the quad, through the
    /// texture coordinates of the drawn mesh, as the sharp cells show it.
    /// </summary>
    private static Color32 TexelShownAt(GameObject picker, Vector2 screen)
    {
        // The hit must be the picker itself. If another object lay in front, the cell worked out
        // below would not be the one tapped.
        Assert.True(picker.World.Physics.Raycast(picker.World.MainCamera!.ScreenPointToRay(screen), out var hit) && hit.GameObject == picker, "the tap lands on the picker");
        // Taking the hit into the picker's local space removes its position, turn and scale, so it
        // can be compared with the mesh's vertices.
        Matrix4x4.Invert(picker.WorldMatrix, out var toLocal);
        var local = Vector3.Transform(hit.Point, toLocal);
        var mesh = picker.GetComponent<MeshFilter>()!.Mesh!;
        var (p, uv) = (mesh.Vertices, mesh.Uv);
        // Searches for a vertex with another X than the first, so the code needs no fixed vertex
        // order and the division below is never by zero. The next line does the same for Y.
        int across = Enumerable.Range(1, p.Length - 1).First(i => p[i].X != p[0].X);
        int up = Enumerable.Range(1, p.Length - 1).First(i => p[i].Y != p[0].Y);
        // Linear interpolation between two vertices. With X from -0.5 to 0.5 and u from 0 to 1, a
        // local X of 0.4 gives 0 + 0.9 * 1 / 1 = 0.9; with u running from 1 to 0 it gives 0.1.
        float u = uv[0].X + (local.X - p[0].X) * (uv[across].X - uv[0].X) / (p[across].X - p[0].X);
        float v = uv[0].Y + (local.Y - p[0].Y) * (uv[up].Y - uv[0].Y) / (p[up].Y - p[0].Y);
        var texture = picker.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!;
        // The cast drops the fraction: u = 0.9 on a texture 16 wide is 14.4, so column 14. Points
        // must stay inside the quad, as u = 1 would give 16, one past the last column.
        return texture.GetPixel((int)(u * texture.Width), (int)(v * texture.Height));
    }

    /// <summary>The screen point where the camera sees texture coordinate (u, v) of a picker's quad.</summary>
    private static Vector2 PickerPoint(GameObject picker, float u, float v)
    {
        // Takes the quad as one unit wide and high around its origin, so (0.9, 0.1) becomes the
        // local point (0.4, -0.4).
        var world = picker.TransformPoint(new Vector3(u - 0.5f, v - 0.5f, 0));
        var screen = picker.World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
