/*
 * Drives dialogs through a running game: growing in, resting, closing by a tap, a button, a
 * request or the back key, and giving way to the next one. The tests open dialogs, advance the
 * game by a set number of frames, and read scale, alpha and the Created, Closing and IsDestroyed
 * flags in between. A dialog object exists as soon as it is asked for, but Created stays false
 * until its turn comes, which is how a waiting dialog is told from a shown one. The frame counts
 * bracket the animations, so changing an animation's length can break them.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class DialogLifeCycleTests
{
    [Fact]
    public void A_dialog_of_every_widget_grows_in_closes_on_a_tap_beside_it_and_fades_every_widget_out()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        // ClickToExit is static and is read by dialogs opened later, so it is set before Open
        // rather than on the instance.
        WidgetDialog.ClickToExit = 1;
        var dialog = game.Open<WidgetDialog>();
        var root = dialog.GameObject;
        Assert.Equal("WidgetDialog", root.Name);
        game.Host.Step();
        Assert.True(dialog.Created);
        Assert.True(state.BackKeyHeld);
        game.Host.Step();
        Assert.Equal(1, game.Markers());
        var backdrop = Assert.Single(game.Backdrops());

        game.StepWatching(15);
        // Caught partway on purpose: 15 frames on, the scale must be between 0.3 and 0.99, and 20
        // frames later exactly one. A dialog that popped up at full size would fail here.
        float half = root.LocalScale.X;
        Assert.InRange(half, 0.3f, 0.99f);
        game.StepWatching(20);
        Assert.Equal(System.Numerics.Vector3.One, root.LocalScale);
        Assert.True(root.GetComponent<DialogAnimator>()!.Created);
        Assert.Equal(0.4f, Toolkit.MeshColour(backdrop.GameObject).A, 3);
        var resting = DialogGame.WidgetAlphas(root).ToList();
        Assert.Contains(0.75f, resting);

        game.Host.Tap(DialogGame.Beside);
        var menu = root.GetComponent<DialogAnimator>()!;
        Assert.True(menu.Closing);
        // The dialog is already closing while the request flag is down, so the tap leaves no
        // request behind for a later dialog to take up.
        Assert.False(state.CloseDialogRequested);
        game.StepWatching(12);
        var fading = DialogGame.WidgetAlphas(root).ToList();
        Assert.Equal(resting.Count, fading.Count);
        // Alphas are compared pairwise with those at rest, which is why the counts must match
        // first. A widget that rested at alpha 0 cannot get any fainter, so it passes without
        // fading.
        Assert.All(fading.Zip(resting), p => Assert.True(p.First < p.Second || p.Second == 0, "every widget fades"));
        Assert.True(root.LocalScale.X > 1f, "a closing dialog grows");

        game.StepWatching(20);
        Assert.True(root.IsDestroyed);
        Assert.True(backdrop.IsDestroyed);
        Assert.Empty(game.Menu().Children);
        Assert.False(state.BackKeyHeld);
        Assert.Equal(1, dialog.Builds);
        Assert.Equal(1, dialog.Destroys);
        // A loose lower bound: the steps above add up to about 70 frames, and the exact number
        // that reach the dialog's update does not matter here.
        Assert.True(dialog.Updates > 30);
    }

    [Fact]
    public void A_dialog_button_clicks_when_tapped_on_the_open_dialog_and_not_while_it_closes()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var dialog = game.Open<WidgetDialog>();
        game.WaitShown(nameof(WidgetDialog));
        var menu = dialog.GetComponent<DialogAnimator>()!;
        game.Host.Step(10);
        var button = dialog.GameObject.Children.First(c => c.GetComponent<WidgetAction>() != null && c.GetComponent<DialogButtonEffect>() != null);
        Assert.Equal(1, Clicks(() => game.Host.Tap(button)));

        // Closes through the state flag instead of a tap, so that the only tap made during the
        // closing is the one being counted.
        game.Run.State.CloseDialogRequested = true;
        game.Host.Step();
        Assert.True(menu.Closing);
        Assert.Equal(0, Clicks(() => game.Host.Tap(button)));

        // Counts only the "button" sounds that the given tap adds, by skipping those played before
        // it. With 4 sounds before and 6 after, just the last 2 are looked at.
        int Clicks(Action tap)
        {
            int before = game.Host.Sounds.Played.Count;
            tap();
            return game.Host.Sounds.Played.Skip(before).Count(p => p.Clip == "button");
        }
    }

    [Fact]
    public void A_dialog_opened_while_another_closes_waits_for_it_and_then_shows()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var first = game.Open<WidgetDialog>();
        game.StepWatching(40);
        // No frame passes between the close request and the next Open, so the second dialog is
        // already waiting while the first fades. The first is still there after 20 frames and gone
        // after 35, and only then is the second built.
        state.CloseDialogRequested = true;
        var second = game.Open<SecondDialog>();
        game.StepWatching(20);
        Assert.False(second.Created);
        Assert.False(first.IsDestroyed);
        game.StepWatching(15);
        Assert.True(first.IsDestroyed);
        Assert.True(second.Created);
        game.StepWatching(40);
        Assert.Equal(1, game.Markers());
        Assert.Equal(System.Numerics.Vector3.One, second.GameObject.LocalScale);
        Assert.True(state.BackKeyHeld);
    }

    [Fact]
    public void Two_dialogs_asked_for_together_show_one_after_the_other()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var first = game.Open<SecondDialog>();
        var second = game.Open<WidgetDialog>();
        // Both were asked for before any frame ran, so the order of asking decides. The second
        // stays unbuilt for as long as the first is open, not just while it animates.
        game.StepWatching(40);
        Assert.True(first.Created);
        Assert.False(second.Created);
        state.CloseDialogRequested = true;
        game.StepWatching(80);
        Assert.True(first.IsDestroyed);
        Assert.True(second.Created);
        Assert.Equal(1, game.Markers());
    }

    [Fact]
    public void The_colour_editor_asked_for_while_a_dialog_closes_waits_for_it_to_go()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var first = game.Open<SecondDialog>();
        game.StepWatching(40);
        state.CloseDialogRequested = true;
        var editor = Toolkit.OpenDialog(game.World, "ChangeColors")!;
        game.StepWatching(20);
        Assert.False(first.IsDestroyed);
        // The editor's root exists at once, but its DialogAnimator is added only when its turn
        // comes. The missing component therefore shows that it is still waiting.
        Assert.Null(editor.GetComponent<DialogAnimator>());
        game.StepWatching(60);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(editor.GetComponent<DialogAnimator>());
        Assert.Equal(1, game.Markers());
        Assert.True(state.BackKeyHeld);
    }

    [Fact]
    public void The_back_key_closes_the_open_dialog_and_quits_only_when_none_is_open()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        // With the leave dialog switched off, a back press with nothing open quits directly, so
        // IsQuitting can be checked right after it.
        game.Run.Cache.Configuration.Shared.LeaveDialog = false;
        var dialog = game.Open<WidgetDialog>();
        game.StepWatching(40);
        game.Host.PressBack();
        Assert.False(game.Host.IsQuitting);
        game.StepWatching(40);
        Assert.True(dialog.IsDestroyed);
        // Checked again after the dialog has gone, so that one press cannot both close the dialog
        // and quit some frames later.
        Assert.False(game.Host.IsQuitting);

        game.Host.PressBack();
        Assert.True(game.Host.IsQuitting);
    }

    [Fact]
    public void The_back_key_between_a_closing_dialog_and_the_next_closes_a_dialog_instead_of_quitting()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        var first = game.Open<SecondDialog>();
        game.StepWatching(40);
        state.CloseDialogRequested = true;
        var second = game.Open<WidgetDialog>();
        // Stops in the gap where the first dialog is destroyed and the second not yet built. A
        // back press that looked only for a built dialog would quit here; instead it must close
        // the one still waiting.
        game.Host.StepUntil(() => first.IsDestroyed, 60);
        Assert.False(second.Created);
        game.Host.PressBack();
        Assert.False(game.Host.IsQuitting);
        game.StepWatching(70);
        Assert.True(second.IsDestroyed);
        Assert.Empty(game.Menu().Children);
    }

    [Fact]
    public void Taps_beside_a_dialog_do_nothing_without_click_to_exit_or_in_its_first_frame()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        WidgetDialog.ClickToExit = 0;
        try
        {
            var fixedDialog = game.Open<WidgetDialog>();
            game.StepWatching(40);
            game.Host.Tap(DialogGame.Beside);
            game.StepWatching(5);
            Assert.False(fixedDialog.GameObject.GetComponent<DialogAnimator>()!.Closing);
            // The tap did nothing, so the dialog is closed through the flag to clear the way for
            // the second half of the test.
            state.CloseDialogRequested = true;
            game.StepWatching(40);
        }
        finally
        {
            // The static setting outlives this test, so it is put back even when an assertion
            // above fails. The dialog opened next also needs it at 1, or its early tap would be
            // ignored for the wrong reason.
            WidgetDialog.ClickToExit = 1;
        }

        var dialog = game.Open<WidgetDialog>();
        game.Host.Step(); // built; its face and backdrop start next frame
        var input = new System.Numerics.Vector2(12, 12);
        game.Host.Tap(input); // pressed in the frame the backdrop still emerges
        // Long enough for a close started by the early tap to finish, so both a destroyed dialog
        // and one still closing would be noticed.
        game.StepWatching(40);
        Assert.False(dialog.GameObject.IsDestroyed);
        Assert.False(dialog.GameObject.GetComponent<DialogAnimator>()!.Closing);
    }

    [Fact]
    public void The_close_button_closes_its_dialog_then_opens_its_show_target_and_a_dialog_the_build_lacks_opens_nothing()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        using var log = new controls.LogLines();
        var dialog = game.Open<WidgetDialog>();
        game.StepWatching(40);
        var close = dialog.GameObject.FindChild("close")!;
        // Names what to open once the dialog has closed. Here "pages" must end in a PagesMenu
        // under the menu object.
        close.GetComponent<CloseButton>()!.Then = "pages";
        int sounds = game.Host.Sounds.Played.Count;
        game.Host.Tap(close);
        Assert.True(game.Host.Sounds.Played.Count > sounds, "the button clicks");
        game.StepWatching(40);
        Assert.True(dialog.IsDestroyed);
        Assert.NotNull(game.Menu().FindChild("PagesMenu"));
        Assert.Null(Toolkit.OpenDialog(game.World, "NoSuchDialog"));
        Assert.Contains("No dialog NoSuchDialog", log.Lines);
    }

    [Fact]
    public void A_checkbox_shown_off_is_not_drawn_yet_takes_taps()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var dialog = game.Open<WidgetDialog>();
        game.StepWatching(40);
        var box = dialog.GameObject.FindChild("menu_checkbox3")!;
        box.GetComponent<Checkbox>()!.Shown = false;
        // The renderer follows Shown on a later frame, so one step is needed before reading
        // Enabled.
        game.Host.Step();
        Assert.False(box.GetComponent<MeshRenderer>()!.Enabled);
        game.Host.Tap(box);
        Assert.Equal(1, box.GetComponent<WidgetAction>()!.Downs);
        // Had the tap passed through the undrawn box to the backdrop, the dialog would be closing
        // now.
        Assert.False(dialog.GameObject.GetComponent<DialogAnimator>()!.Closing);
    }

    [Fact]
    public void A_dialog_named_apart_from_its_class_is_found_and_shown_by_that_name()
    {
        DialogCatalog.Entry[] entries = [DialogCatalog.Of<WidgetDialog>(), DialogCatalog.Of<NamedApartDialog>()];
        Assert.Equal(typeof(NamedApartDialog), DialogCatalog.Find(entries, "OpenedByThisName")?.Type);
        Assert.Equal(typeof(WidgetDialog), DialogCatalog.Find(entries, "WidgetDialog")?.Type);
        // The attribute's name replaces the class name rather than adding to it, so looking the
        // dialog up by its class finds nothing.
        Assert.Null(DialogCatalog.Find(entries, "NamedApartDialog"));

        using var game = PlayHarness.StartOnBuiltAssets();
        var root = Toolkit.OpenDialog(game.World, typeof(NamedApartDialog));
        Assert.Equal("OpenedByThisName", root?.Name);
    }

    [Fact]
    public void Every_dialog_of_the_game_and_every_name_it_opens_one_by_is_in_the_catalog()
    {
        var catalogued = DialogCatalog.All.Select(e => e.Type).ToList();
        // Takes concrete types that derive from DialogBase or carry the name attribute themselves;
        // false leaves out an inherited attribute. A new dialog missing from the catalog fails the
        // check below by its type.
        var dialogs = typeof(DialogBase).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(DialogBase)) || t.IsDefined(typeof(DialogNameAttribute), false)));
        Assert.Empty(dialogs.Except(catalogued));

        // The names the bar, the settings, the close buttons and the gate open dialogs by.
        string[] names = ["About", "AdMenu", "ChangeColors", "KidsProtect2", "PagesMenu", "Rate", "Screenshot", "Settings", "SettingsMode", "SettingsNum"];
        using var game = PlayHarness.StartOnBuiltAssets();
        foreach (var name in names)
        {
            var root = Toolkit.OpenDialog(game.World, name);
            Assert.True(root?.Name == name, "no dialog opens by " + name);
            Assert.Contains(root!.Components, c => catalogued.Contains(c.GetType()));
            // Removed and stepped once before the next name, so that dialogs do not pile up from
            // one turn of the loop to the next.
            game.World.Destroy(root);
            game.Host.Step();
        }
    }

    /// <summary>
    /// The name differs from the class on purpose, and the overrides are empty because only lookup
    /// and naming are tested with it.
    /// </summary>
    [DialogName("OpenedByThisName")]
    private sealed class NamedApartDialog : DialogBase
    {
        public override void MenuCreate() { }
        public override void MenuUpdate() { }
        public override void MenuDestroy() { }
    }
}
