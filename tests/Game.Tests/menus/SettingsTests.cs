/*
 * Drives the settings dialog by taps and checks what each button changes in the configuration, the
 * scene or the platform. Most tests open the settings, tap a button, wait for the dialogs or the
 * page to settle, and then read the configuration. Those about kept values go on to call Restart,
 * which hands back another harness, and read the same value again. After a restart both game and
 * cache must be taken anew, or the checks would look at the run before it.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Type = Paintpots.Game.SettingsButton.Type;

namespace Paintpots.Game.Tests.menus;

public sealed class SettingsTests
{
    /// <summary>
    /// The expected lists are in display order and differ by store: google has neither Advert nor
    /// Rate, samsung has both but no Save, and amazon has all ten.
    /// </summary>
    [Theory]
    [InlineData("google", new[] { Type.Ages, Type.GoSmall, Type.BigNum, Type.Save, Type.Music, Type.Sound, Type.Helps, Type.About })]
    [InlineData("amazon", new[] { Type.Ages, Type.GoSmall, Type.BigNum, Type.Save, Type.Music, Type.Sound, Type.Advert, Type.Rate, Type.Helps, Type.About })]
    [InlineData("samsung", new[] { Type.Ages, Type.GoSmall, Type.BigNum, Type.Music, Type.Sound, Type.Advert, Type.Rate, Type.Helps, Type.About })]
    public void The_settings_offer_the_buttons_the_build_and_the_screen_allow_in_two_rows(string store, Type[] buttons)
    {
        var build = new BuildOptions { Store = store };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var settings = game.OpenSettings();

        var shown = settings.Children.Select(c => c.GetComponent<SettingsButton>()).OfType<SettingsButton>().ToList();
        Assert.Equal(buttons, shown.Select(b => b.Kind));
        var points = shown.Select(b => game.Host.ScreenPointOf(b.GameObject)).ToList();
        // Rounding a tenth of the height puts buttons of nearly equal height in one group: 301 and
        // 303 both become 30. Two distinct groups mean two rows.
        Assert.Equal(2, points.Select(p => MathF.Round(p.Y / 10)).Distinct().Count());
        // No two buttons may share a screen point, or a tap could not tell them apart.
        Assert.Equal(points.Count, points.Distinct().Count());
    }

    [Fact]
    public void Small_kids_mode_turns_on_large_labels_leaves_free_colouring_and_is_kept()
    {
        // Not a using variable, because those cannot be reassigned and Restart replaces the
        // harness. The finally block disposes whichever harness is current, even when a check
        // fails halfway.
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            // Mode 3 is loaded first so that the play mode of 1 found later must come from the
            // switch.
            game.LoadPage(1, mode: 3);
            // Kept from before the tap: its destruction is the proof that the page was rebuilt and
            // not just altered.
            var region = game.Regions().First();
            game.TapButton(game.OpenSettings(), Type.Ages);
            game.WaitNoDialog();
            game.WaitForPage();

            Assert.Equal((1, 1, 1), (cache.Configuration.YoungChildren(), cache.Configuration.LargeLabels(), cache.Configuration.PlayMode()));
            Assert.True(region.IsDestroyed, "the page is built anew");
            game = game.Restart();
            cache = game.Run.Cache;
            Assert.Equal((1, 1, 1), (cache.Configuration.YoungChildren(), cache.Configuration.LargeLabels(), cache.Configuration.PlayMode()));

            // Turning small kids mode off resets its own flag alone. Large labels and play mode 1
            // stay as the first tap left them, hence (0, 1, 1) and not the values from before.
            game.TapButton(game.OpenSettings(), Type.Ages);
            game.WaitNoDialog();
            Assert.Equal((0, 1, 1), (cache.Configuration.YoungChildren(), cache.Configuration.LargeLabels(), cache.Configuration.PlayMode()));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Large_labels_toggle_reloads_the_page_and_is_kept()
    {
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            // The value is 0 or 1, so 1 - before is the other one whatever the starting setting: 0
            // gives 1 and 1 gives 0.
            int before = cache.Configuration.LargeLabels();
            var label = game.Labels().First();
            game.TapButton(game.OpenSettings(), Type.BigNum);
            game.WaitNoDialog();
            game.WaitForPage();

            Assert.Equal(1 - before, cache.Configuration.LargeLabels());
            Assert.True(label.IsDestroyed);
            game = game.Restart();
            cache = game.Run.Cache;
            Assert.Equal(1 - before, cache.Configuration.LargeLabels());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_large_interface_switch_rebuilds_the_scene_in_the_other_layout_and_is_kept()
    {
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            bool before = cache.Configuration.SmallLayout();
            // The bar belongs to the old scene, so it must be looked up before the switch to
            // witness the rebuild.
            var bar = game.World.Find("buttons");
            game.TapButton(game.OpenSettings(), Type.GoSmall);
            game.Host.Step(3);

            Assert.Equal(!before, cache.Configuration.SmallLayout());
            Assert.True(bar!.IsDestroyed, "the scene is built anew");
            game.WaitForPage();
            Assert.Empty(game.OpenDialogs());
            game = game.Restart();
            cache = game.Run.Cache;
            Assert.Equal(!before, cache.Configuration.SmallLayout());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Music_and_sound_step_through_normal_loud_off_quiet_change_their_icon_and_are_kept()
    {
        var game = PlayHarness.StartOnBuiltAssets();
        var cache = game.Run.Cache;
        try
        {
            var settings = game.OpenSettings();
            var music = settings.Button(Type.Music);
            var track = game.World.Find("music")!.GetComponent<AudioSource>()!;
            var levels = new List<int>();
            // Four taps go once round the cycle and end on Normal. The icon is compared after each
            // tap, and at Off the track itself must have stopped.
            for (int i = 0; i < 4; i++)
            {
                game.Host.Tap(music.GameObject);
                levels.Add(cache.Configuration.Shared.Music);
                Assert.Equal(cache.Configuration.Shared.MusicIcon(), MenusGame.Uv(music.Picture!));
                if (cache.Configuration.Shared.Music == MusicLevels.Off) Assert.False(track.IsPlaying);
            }
            Assert.Equal([MusicLevels.Loud, MusicLevels.Off, MusicLevels.Quiet, MusicLevels.Normal], levels);

            var sound = settings.Button(Type.Sound);
            // Two taps take the sound past Loud to Off, in the same order as the music.
            game.Host.Tap(sound.GameObject);
            game.Host.Tap(sound.GameObject);
            Assert.Equal(MusicLevels.Off, cache.Configuration.Shared.Sound);
            Assert.Equal(SettingsAtlas.sound_off, MenusGame.Uv(sound.Picture!));
            // A fifth tap moves the music from Normal on to Loud, so the restart has to bring back
            // a level that the full round did not end on. The settings stay open through all these
            // taps.
            game.Host.Tap(music.GameObject);
            Assert.NotNull(game.Shown(nameof(Settings)));

            game = game.Restart();
            cache = game.Run.Cache;
            Assert.Equal((MusicLevels.Loud, MusicLevels.Off), (cache.Configuration.Shared.Music, cache.Configuration.Shared.Sound));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void About_opens_from_the_settings_with_the_version_and_build_and_goes_back_to_the_settings()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.TapButton(game.OpenSettings(), Type.About);
        // The wait returns the About dialog itself, and its texts and close button are searched
        // within it.
        var about = game.WaitShown(nameof(About));

        var texts = MenusGame.Texts(about);
        Assert.Contains(BuildInfo.Version + " - " + BuildInfo.Commit, texts);
        Assert.Contains(Texts.CrossPromotion.Colouring[0], texts);
        Assert.Contains(About.MakerLine, texts);
        Assert.Contains(Texts.Common.Close[0], texts);

        game.TapChild(about, "close");
        game.WaitShown(nameof(Settings));
    }

    [Fact]
    public void The_promotion_switch_of_another_store_flips_the_users_setting_reopens_the_settings_and_is_kept()
    {
        // The google list above has no Advert button, so the test needs another store.
        var build = new BuildOptions { Store = "amazon" };
        var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cache = game.Run.Cache;
        try
        {
            Assert.True(cache.Configuration.ShowsCrossPromotion());
            game.TapButton(game.OpenSettings(), Type.Advert);
            // The dialog has to be fetched again, as the tap reopens the settings and the icon is
            // to be read from the new one. With promotion now off, the button shows the advert_on
            // picture.
            var again = game.WaitShown(nameof(Settings));
            Assert.False(cache.Configuration.ShowsCrossPromotion());
            Assert.Equal(SettingsAtlas.advert_on, MenusGame.Uv(again.Button(Type.Advert).GameObject.FindChild("menu_sprite3")!));
            game = game.Restart();
            cache = game.Run.Cache;
            Assert.False(cache.Configuration.ShowsCrossPromotion());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_rating_button_opens_the_store_page_at_once_behind_the_gate_and_records_the_rating()
    {
        var build = new BuildOptions { Store = "amazon" };
        var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cache = game.Run.Cache;
        try
        {
            var settings = game.OpenSettings();
            game.Host.Step(40);
            game.TapButton(settings, Type.Rate);

            // Compared with a list of one, so a second opened address fails as well. No step is
            // made between the tap and this check.
            Assert.Equal([Toolkit.RatingUrl(game.Run)], game.Host.Platform.OpenedUrls);
            Assert.StartsWith(GameSettings.AmazonStorePrefix, Toolkit.RatingUrl(game.Run));
            Assert.NotNull(game.Shown(nameof(Settings)));
            game = game.Restart();
            cache = game.Run.Cache;
            // Read after the restart, which shows that the rating was stored and not just held in
            // memory.
            Assert.Equal(1, cache.Configuration.Shared.VersionRated);
        }
        finally
        {
            game.Dispose();
        }
    }
}

