/*
 * Runs a game frame by frame and reads back what the button bar did: where its buttons sit in the
 * two layouts, when they grow and shrink, how their overlays move and which dialogs they open.
 * Most tests start through StartInLayout or on the built assets, then alternate input with
 * Host.Step, because input shows its effect only in the frames that follow. Frame counts stand for
 * time at 60 frames a second: 35 or 40 frames outlast the half second a button takes to grow or
 * shrink, and 110 leave a freshly started bar at rest.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.controls;

public sealed class ButtonBarTests
{
    /// <summary>
    /// Looks under the "buttons" object by name; a misspelt or renamed button gives null here and
    /// fails the test where the result is first used.
    /// </summary>
    private static GameObject Bar(GameHarness game, string name) => game.World.Find("buttons")!.FindChild(name)!;
    private static Button ButtonOf(GameHarness game, string name) => Bar(game, name).GetComponent<Button>()!;

    /// <summary>
    /// The screen size goes in before the game starts, so that the start itself already sees it;
    /// the layout is then switched only if the start chose the other one. Callers get a game whose
    /// page is ready but whose bar may still be growing, hence the 110 frames many of them step
    /// next.
    /// </summary>
    private static GameHarness StartInLayout(bool small, int width = 1280, int height = 720)
    {
        var game = PlayHarness.StartOnBuiltAssets(device: d => { d.ScreenWidth = width; d.ScreenHeight = height; });
        var cache = game.Run.Cache;
        if (cache.Configuration.SmallLayout() != small)
        {
            // A switch in the running game needs frames to take effect; the page is waited for
            // after these, not before.
            cache.Configuration.SetSmallLayout(small);
            game.Host.Step(3);
            game.WaitForPage();
        }
        return game;
    }

    /// <summary>
    /// The two rows lie on either side of the choice: 1280 by 720 is 1.78 wide to 1 high and shifts
    /// the palette by -1.22, while 1024 by 768 is 1.33 to 1 and leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -1.22f)]
    [InlineData(1024, 768, 0f)]
    public void The_large_layout_keeps_settings_in_the_corner_and_moves_the_palette_aside_on_wide_screens(int width, int height, float colorsX)
    {
        using var game = StartInLayout(false, width, height);
        game.Host.Step(110);
        var bar = game.World.Find("buttons")!.GetComponent<ButtonBar>()!;
        // The comparison covers the order of the children as well as their names.
        Assert.Equal(["pages-button", "clean-button", "palitra-button", "settings-button"], game.World.Find("buttons")!.Children.Select(c => c.Name));
        // The button is held against the bar's own LeftX and TopY, and the next two checks hold
        // those against the view, so together they tie the button to the corner of the screen.
        Assert.Equal(new Vector3(bar.LeftX, bar.TopY, -61), Bar(game, "settings-button").LocalPosition);
        // Both operands are negative, so the maximum is the edge nearer the centre: a very wide
        // screen would stop at -28.645 + 0.97 = -27.675 instead of following its own edge
        // outwards.
        Assert.Equal(MathF.Max(Toolkit.HalfViewWidth(game.World, -39), -28.645189f) + 0.97f, bar.LeftX, 3);
        Assert.Equal(Toolkit.HalfViewHeight(game.World, 39) - 1.07f, bar.TopY, 3);
        Assert.Equal(colorsX, game.World.Find("colors")!.LocalPosition.X, 3);
        Assert.Equal(0, bar.Repeats);
        Assert.Equal(new Vector3(2.8999999f, 2.8999999f, 1), Bar(game, "pages-button").LocalScale);
    }

    /// <summary>
    /// LeftX is negative and TopY positive, so their signs name the corners: settings top left,
    /// clean top right, palette bottom left and pages bottom right. The window changes size while
    /// the game runs, and the bar has three frames to follow.
    /// </summary>
    [Fact]
    public void The_small_layout_follows_a_change_of_window_to_the_new_corners_and_never_past_a_16_9_edge()
    {
        using var game = StartInLayout(true);
        game.Host.Step(5);
        game.Host.Context.Device.ScreenWidth = 1000;
        game.Host.Context.Device.ScreenHeight = 1000;
        game.Host.Step(3);
        var bar = game.World.Find("buttons")!.GetComponent<ButtonBar>()!;
        Assert.Equal(Toolkit.HalfViewWidth(game.World, -39) + 2.2f, bar.LeftX, 3);
        Assert.Equal(new Vector3(-bar.LeftX, -bar.TopY, -61), Bar(game, "pages-button").LocalPosition);
        Assert.Equal(new Vector3(bar.LeftX, -bar.TopY, -61), Bar(game, "palitra-button").LocalPosition);
        Assert.Equal(new Vector3(-bar.LeftX, bar.TopY, -61), Bar(game, "clean-button").LocalPosition);

        // At 3.44 to 1 this window is far wider than 16:9, so the limit takes over from the view's
        // edge: -28.645 + 2.2 = -26.445.
        game.Host.Context.Device.ScreenWidth = 3440;
        game.Host.Context.Device.ScreenHeight = 1000;
        game.Host.Step(3);
        Assert.Equal(-28.645189f + 2.2f, bar.LeftX, 4);
        Assert.Equal(new Vector3(bar.LeftX, bar.TopY, -61), Bar(game, "settings-button").LocalPosition);
    }

    [Fact]
    public void Clean_shows_once_the_page_has_colour_and_a_tap_wipes_the_page_hides_it_and_survives_a_restart()
    {
        // A folder with a fresh name keeps saves from other runs out, which matters because the
        // second game must find only what the first one wrote.
        var data = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes of the first game before a second one opens the same folder.
            using (var game = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data))
            {
                // Without the undo arrow the wiped page's button goes at once.
                game.Run.Cache.Configuration.Shared.UndoWipe = false;
                game.LoadPage(2, mode: 1);
                // The page is blank and no pot has been picked, so after more than half a second
                // both buttons must still have no size.
                game.Host.Step(40);
                var clean = Bar(game, "clean-button");
                Assert.Equal(0f, clean.LocalScale.X);
                Assert.Equal(0f, Bar(game, "palitra-button").LocalScale.X);

                // An active collider marks a region that can be tapped now; regions of a later
                // layer are not open yet.
                var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
                var uncoloured = region.Colour;
                game.WaitForPots();
                game.TapPot(region.ColourNumber);
                game.TapRegion(region);
                game.Host.Step(35);
                Assert.Equal(2.5f, clean.LocalScale.X);
                Assert.Equal(3.1999998f, Bar(game, "palitra-button").LocalScale.X);
                // Saving the colouring first gives the restart its meaning: had nothing been
                // saved, the second game would start blank even if the wipe never reached the
                // disk.
                game.Host.SetPaused(true); // the colouring goes to disk, as when the window is put away
                game.Host.SetPaused(false);

                game.Host.Tap(clean);
                // The wipe and the order to hide take effect with the tap itself; the size and the
                // region's colour are read 40 frames later, when the shrinking is over.
                Assert.False(clean.GetComponent<ShowHideScale>()!.Show);
                Assert.True(game.Run.Cache.Configuration.IsBlank());
                game.Host.Step(40);
                Assert.Equal(0f, clean.LocalScale.X);
                Assert.Equal(uncoloured, region.Colour);
                // No quit: the wipe is on disk already.
            }
            using var again = PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data);
            Assert.Equal(2, again.Run.State.Page);
            Assert.True(again.Run.Cache.Configuration.IsBlank());
            again.Host.Step(40);
            Assert.Equal(0f, Bar(again, "clean-button").LocalScale.X);
        }
        finally
        {
            // A folder that is missing or still in use must not replace the test's own result with
            // an error from the clean-up.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs in both layouts, and checks the overlay apart from its button because it is an object
    /// with a picture of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_bar_button_and_its_overlay_show_one_picture_of_the_atlas(bool small)
    {
        using var game = StartInLayout(small);
        game.Host.Step(110);
        foreach (var name in new[] { "settings-button", "pages-button", "palitra-button", "clean-button" })
        {
            var button = ButtonOf(game, name);
            WidgetPicture.AssertShowsOnePicture(button.GameObject);
            WidgetPicture.AssertShowsOnePicture(button.Overlay);
        }
    }

    [Fact]
    public void Every_show_and_hide_of_a_bar_button_grows_or_shrinks_over_half_a_second()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        // With the undo arrow on, the button would not start to shrink at once after a wipe, and
        // the midway check would miss its moment.
        game.Run.Cache.Configuration.Shared.UndoWipe = false;
        game.LoadPage(2, mode: 1);
        game.WaitForPots();
        var clean = Bar(game, "clean-button");
        // Despite its name, Small holds the size at which the shown button comes to rest here: the
        // growing must end exactly on it.
        float full = clean.GetComponent<ShowHideScale>()!.Small;
        var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
        game.TapPot(region.ColourNumber);
        // The second round starts from what the first left behind, so it catches an animation that
        // plays once only. It picks no pot again, which relies on the wipe leaving the brush its
        // colour.
        for (int round = 1; round <= 2; round++)
        {
            game.TapRegion(region);
            PassesMidway(0, full);
            game.Host.Tap(clean);
            PassesMidway(full, 0);
        }

        // A quarter of a second in, the size must lie strictly between the two ends, which a
        // button that jumps would fail. Twenty more frames make 35, past the 30 of the half
        // second, so the end must be met exactly.
        void PassesMidway(float from, float to)
        {
            game.Host.Step(15);
            float now = clean.LocalScale.X;
            Assert.True(now > Math.Min(from, to) && now < Math.Max(from, to), $"midway from {from} to {to}, at {now}");
            game.Host.Step(20);
            Assert.Equal(to, clean.LocalScale.X);
        }
    }

    [Fact]
    public void A_cursor_resting_on_settings_turns_the_cog_45_degrees_a_cycle_and_snaps_back()
    {
        using var game = StartInLayout(false);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.Host.Step(110);
        var settings = ButtonOf(game, "settings-button");
        // The remote's cursor is used in place of the pointer, so the mode is set first and the
        // cursor is then put on the cog's place on the screen.
        state.InputMethod = RunState.Input.Controller;
        var aim = game.Host.ScreenPointOf(settings.GameObject);
        cache.CursorX = aim.X;
        cache.CursorY = aim.Y;
        var angles = new List<float>();
        // 140 frames are 2.33 seconds, enough for two full turns of 1.125 seconds and the start of
        // a third.
        for (int i = 0; i < 140; i++)
        {
            game.Host.Step();
            angles.Add(settings.Overlay.LocalEulerAngles.Z);
        }
        // The frames need not fall on the very end of a turn, so the largest angle seen may stay a
        // little short of 45.
        Assert.InRange(angles.Max(), 44f, 45f);
        // 1.125 s a turn: the cog is back at 0 about every 67 frames and turns again at once.
        Assert.InRange(angles.Count(a => a == 0), 1, 4);
        // A turn of 45 degrees in 1.125 seconds makes 40 degrees a second, so after half a second
        // the cog stands near 20. A cog that jumps to its end would fall outside these bounds.
        Assert.True(angles[30] > 15 && angles[30] < 25, angles[30].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(RunState.Input.Mouse, true)]
    [InlineData(RunState.Input.Touch, false)]
    public void A_hovering_pointer_animates_a_button_with_the_mouse_only(RunState.Input method, bool animates)
    {
        using var game = StartInLayout(false);
        var state = game.Run.State;
        game.Host.Step(110);
        var pages = ButtonOf(game, "pages-button");
        state.InputMethod = method;
        // A finger on the screen is what puts the game in Touch mode, so the mode holds through
        // the frames below.
        if (method == RunState.Input.Touch) game.Host.ChangeInput(s => s.TouchCount = 1);
        game.Host.MovePointer(game.Host.ScreenPointOf(pages.GameObject));
        game.Host.Step(3);
        Assert.Equal(animates, pages.Animating);
    }

    [Fact]
    public void Bar_buttons_click_and_open_their_dialog()
    {
        using var game = StartInLayout(false);
        var state = game.Run.State;
        game.Host.Step(110);
        var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
        // The palette button has no size until a pot is picked, so the pot comes first and the
        // button gets 35 frames to grow before it is tapped.
        game.TapPot(region.ColourNumber);
        game.Host.Step(35);
        using var log = new LogLines();
        // Clears the sound of the pot, so that the count at the end is one click for each of the
        // three buttons.
        game.Host.Sounds.Clear();
        string[] buttons = ["settings-button", "pages-button", "palitra-button"];
        // Paired with the buttons by index. Settings leads to the parental gate, not to the
        // settings themselves.
        string[] dialogs = ["KidsProtect2", "PagesMenu", "ChangeColors"];
        for (int i = 0; i < buttons.Length; i++)
        {
            game.Host.Tap(Bar(game, buttons[i]));
            game.Host.Step(40);
            Assert.True(game.World.Find(dialogs[i]) != null, dialogs[i]);
            Assert.DoesNotContain("No dialog " + dialogs[i], log.Lines);
            // A dialog that did open covers the bar; it goes before the next button is tried.
            if (game.World.Find("menu")!.Children.Count > 0) state.CloseDialogRequested = true;
            game.Host.Step(40);
        }
        Assert.Equal(3, game.Host.Sounds.Played.Count(p => p.Clip == "button"));
        // The gate was closed without an answer, yet the request it was opened for is still noted.
        Assert.Equal("settings", state.PendingUrl);
        Assert.False(game.Host.IsQuitting);
    }

    /// <summary>
    /// The pot is held for 70 frames, over a second, and Single fails on a second editor as well as
    /// on none, so a hold that goes on must not ask again.
    /// </summary>
    [Fact]
    public void A_long_press_on_a_pot_asks_for_the_colour_editor_once()
    {
        using var game = StartInLayout(false);
        var state = game.Run.State;
        game.WaitForPots();
        using var log = new LogLines();
        var pot = game.World.Find("colors")!.FindChild("color0")!.GetComponentInChildren<ColorPot>()!;
        game.Host.Hold(game.Host.ScreenPointOf(pot.GameObject), 70);
        Assert.Single(game.World.Find("menu")!.Children, c => c.Name == "ChangeColors");
        Assert.DoesNotContain("No dialog ChangeColors", log.Lines);
        Assert.Equal(0, state.SelectedPot);
    }

    /// <summary>
    /// Height in inches is pixels over dots per inch: 720 / 96 = 7.5, but 480 / 160 = 3. The last
    /// row repeats the phone-sized screen with only the TV flag changed, so that flag alone turns
    /// both answers.
    /// </summary>
    [Theory]
    // A 96-dpi monitor: 7.5 inches high, wide enough for the choice of layout from 1.4531 on.
    [InlineData(1280, 720, 96, false, true, true)]
    [InlineData(1024, 768, 96, false, false, true)]
    // A phone-sized screen: 3 inches high offers neither.
    [InlineData(1280, 480, 160, false, false, false)]
    // Unknown dots per inch offers neither; a TV offers both.
    [InlineData(1920, 1080, 0, false, false, false)]
    [InlineData(1280, 480, 160, true, true, true)]
    public void The_screen_class_queries_follow_the_height_in_inches_and_the_proportions(int width, int height, float dpi, bool tv, bool scale, bool numsize)
    {
        // The game is built but not started: these answers need only the device and the edition.
        using var game = new GameHarness(device: d => { d.ScreenWidth = width; d.ScreenHeight = height; d.Dpi = dpi; d.IsTV = tv; });
        var cache = game.Run.Cache;
        var set = game.Run.Edition;
        Assert.Equal((scale, numsize), (cache.OffersLayoutChoice(), cache.OffersLargeLabels()));
        Assert.True(cache.OffersScreenshot());
        Assert.False(cache.OffersPrinting());
        Assert.Equal(set.HasCrossPromotion(), cache.OffersCrossPromotion());
    }

    /// <summary>
    /// The frame counts are the seconds times 60, rounded up: 1.57 s gives 94.2 and so 95.
    /// </summary>
    [Theory]
    // One cycle each: clean squashes 1.05 s, palette wobbles 1.57 s, the cog turns 1.125 s, pages pulses 2.09 s.
    [InlineData("clean-button", 63)]
    [InlineData("palitra-button", 95)]
    [InlineData("settings-button", 68)]
    [InlineData("pages-button", 126)]
    public void One_message_plays_one_cycle_of_the_overlay_and_it_comes_to_rest(string name, int frames)
    {
        using var game = StartInLayout(false);
        game.Host.Step(110);
        var button = ButtonOf(game, name);
        // Keeps size and angles together, so one check serves overlays that scale and overlays
        // that turn.
        var rest = (button.Overlay.LocalScale, button.Overlay.LocalEulerAngles);
        button.GameObject.SendMessage("Animate");
        // Brackets the end of the cycle: for 63 frames the overlay must still play at 60 and be at
        // rest, exactly where it began, at 65.
        game.Host.Step(frames - 3);
        Assert.True(button.Animating, "still playing");
        Assert.NotEqual(rest, (button.Overlay.LocalScale, button.Overlay.LocalEulerAngles));
        game.Host.Step(5);
        Assert.False(button.Animating);
        Assert.Equal(rest, (button.Overlay.LocalScale, button.Overlay.LocalEulerAngles));
    }

    [Fact]
    public void The_remote_cursor_presses_the_clean_button_and_a_dialogs_close_button_through_its_ray()
    {
        using var game = StartInLayout(false);
        var state = game.Run.State;
        var cache = game.Run.Cache;
        game.WaitForPots();
        var region = game.Regions().First(r => r.Collider is { IsActiveAndEnabled: true });
        game.TapPot(region.ColourNumber);
        game.TapRegion(region);
        game.Host.Step(110);

        // Presses the pad first to bring the game into Controller mode and aims only then, because
        // that switch puts the cursor in the centre and would undo an earlier aim.
        void PressAt(GameObject target)
        {
            game.Host.ChangeInput(s => { s.Remote.HasActiveDevice = true; s.Remote.Set(RemoteButton.DpadUp, true); });
            game.Host.Step();
            game.Host.ChangeInput(s => s.Remote.Set(RemoteButton.DpadUp, false));
            game.Host.Step();
            Assert.Equal(RunState.Input.Controller, state.InputMethod);
            var aim = game.Host.ScreenPointOf(target);
            cache.CursorX = aim.X;
            cache.CursorY = aim.Y;
            game.Host.PressRemote(RemoteButton.Action1);
        }

        PressAt(Bar(game, "clean-button"));
        Assert.True(cache.Configuration.IsBlank());

        var dialog = Toolkit.OpenDialog<menus.WidgetDialog>(game.World)!;
        // The dialog gets time to finish opening, so that the aim is taken at a close button that
        // has stopped moving.
        game.Host.Step(40);
        PressAt(dialog.FindChild("close")!);
        // Closing is set by the press, but the dialog lives on until its animation ends, so its
        // destruction is checked 40 frames later.
        Assert.True(dialog.GetComponent<DialogAnimator>()!.Closing);
        game.Host.Step(40);
        Assert.True(dialog.IsDestroyed);
    }
}
