/*
 * Covers the ways from the game to an outside address: the rating prompt, the privacy button of
 * About, and links behind the parental gate. The rating tests set the shared counters before the
 * settings open, because the settings decide by them whether to hand over to the "Rate" dialog.
 * Opened addresses are read from the platform's OpenedUrls, where an empty list means that nothing
 * has gone out yet. Where the gate stands in between, a test reads its three digits and taps those
 * keys.
 */
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

public sealed class RatingAndLinkTests
{
    /// <summary>
    /// With no earlier prompt, 3 pages are enough and 2 are not. After a prompt at 3 pages, a gap
    /// of 7 (10 - 3) is too small and 8 (11 - 3) is enough. In the last case the gap is 27, but the
    /// remind-later value of 0 holds the prompt back.
    /// </summary>
    [Theory]
    // pages completed, when the prompt was last shown, remind later, whether the settings hand over to the prompt
    [InlineData(3, 0, 1, true)]
    [InlineData(2, 0, 1, false)]
    [InlineData(10, 3, 1, false)]
    [InlineData(11, 3, 1, true)]
    [InlineData(30, 3, 0, false)]
    public void Half_a_second_after_the_settings_open_they_hand_over_to_the_rating_prompt_when_its_rule_holds(
        int colored, int last, int later, bool prompt)
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cf = game.Run.Cache;
        (cf.Configuration.Shared.PagesFinished, cf.Configuration.Shared.PagesFinishedAtPrompt, cf.Configuration.Shared.MayAskRating) = (colored, last, later);
        var settings = game.OpenSettings().GetComponent<Settings>()!;
        // By the time the settings have grown in, the check must be done or still within its
        // delay; pending beyond the delay would mean an overdue hand-over.
        Assert.False(settings.RatingCheckPending && settings.RateTimer > Settings.RateDelay);

        game.Host.Step(60);

        Assert.Equal(prompt ? ["Rate"] : [nameof(Settings)], game.OpenDialogs());
        // Showing the prompt moves the stored count up to the current one, so the next gap is
        // measured from here. Without a prompt it stays as it was.
        Assert.Equal(prompt ? colored : last, cf.Configuration.Shared.PagesFinishedAtPrompt);
    }

    [Fact]
    public void The_default_store_never_prompts_and_completed_pages_do_not_count()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cf = game.Run.Cache;
        game.LoadPage(4);
        game.ColourAll();
        Assert.Equal(0, cf.Configuration.Shared.PagesFinished);
        (cf.Configuration.Shared.PagesFinished, cf.Configuration.Shared.PagesFinishedAtPrompt) = (5, 0);   // as a store from another build could hold
        // A count of 5 against 0 is above the 3 that suffice in a store build, so it is not a lack
        // of pages that keeps the prompt away.
        game.OpenSettings();
        game.Host.Step(60);
        Assert.Equal([nameof(Settings)], game.OpenDialogs());
    }

    [Fact]
    public void On_a_prompt_from_the_settings_rate_it_now_opens_the_store_page_at_once()
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cf = game.Run.Cache;
        var rate = game.OpenRatePromptFromSettings();

        game.TapChild(rate, "ok");

        Assert.Equal([Toolkit.RatingUrl(game.Run)], game.Host.Platform.OpenedUrls);
        Assert.Equal(1, cf.Configuration.Shared.VersionRated);
    }

    [Fact]
    public void On_a_prompt_from_the_settings_a_star_asks_for_the_gate_before_the_store_page_opens()
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var rate = game.OpenRatePromptFromSettings();

        // Unlike "ok", a star brings up the gate again, even though the settings were already
        // reached through it.
        game.TapChild(rate, "star5");
        var gate = game.WaitShown("KidsProtect2");
        Assert.Empty(game.Host.Platform.OpenedUrls);
        var kp = gate.GetComponent<ParentalGate>()!;
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.TapKey(gate, digit);

        // Checked before waiting for the dialogs to go, so the address must be out as soon as the
        // last digit is tapped.
        Assert.Equal([Toolkit.RatingUrl(game.Run)], game.Host.Platform.OpenedUrls);
        game.WaitNoDialog();
    }

    [Fact]
    public void No_thanks_goes_back_to_the_settings_and_unticking_remind_me_later_stops_every_later_prompt()
    {
        var build = new BuildOptions { Store = "amazon" };
        using var game = PlayHarness.StartOnBuiltAssets(options: build);
        var cf = game.Run.Cache;
        var rate = game.OpenRatePromptFromSettings();
        var tick = rate.FindChild("rem")!.GetComponent<RemindLaterCheckbox>()!;
        // The tick starts on because the helper set MayAskRating to 1.
        Assert.True(tick.Tick!.ActiveSelf);

        game.TapChild(rate, "rem");
        Assert.Equal(0, cf.Configuration.Shared.MayAskRating);
        Assert.False(tick.Tick.ActiveSelf);
        game.TapChild(rate, "no");
        game.WaitShown(nameof(Settings));
        // The count goes from 3 to 103 with the last prompt at 3. That gap of 100 would be ample,
        // so only the cleared tick can hold the prompt back.
        cf.Configuration.Shared.PagesFinished += 100;
        game.Host.Step(60);

        Assert.Equal([nameof(Settings)], game.OpenDialogs());
        Assert.Empty(game.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void The_privacy_button_of_about_hands_the_privacy_address_to_the_opener_as_it_stands()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.TapButton(game.OpenSettings(), SettingsButton.Type.About);
        var about = game.WaitShown(nameof(About));

        game.TapChild(about, "privacy");

        Assert.Equal([GameSettings.PrivacyUrl], game.Host.Platform.OpenedUrls);
        // The address went out without the gate, and About must still be open afterwards.
        Assert.NotNull(game.Shown(nameof(About)));
    }

    [Fact]
    public void A_link_button_outside_the_gate_closes_its_dialog_and_opens_the_address_only_once_the_gate_is_passed()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var cf = game.Run.Cache;
        var dialog = game.OpenPagesMenu();
        // The button is put on the pages menu because that dialog is reached without passing the
        // gate.
        var button = Toolkit.DialogButton(dialog, "link", 1, 1, cf.Instance.MenuMaterial2, typeof(OpenUrlButton), 0, -0.25f, -5, 1, 1);
        button.GetComponent<OpenUrlButton>()!.Url = "https://example.org/other-game";
        game.Host.Step(2);

        game.Host.Tap(button);
        var gate = game.WaitShown("KidsProtect2");
        Assert.Empty(game.Host.Platform.OpenedUrls);
        var kp = gate.GetComponent<ParentalGate>()!;
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.TapKey(gate, digit);

        Assert.Equal(["https://example.org/other-game"], game.Host.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("file:///home/child/secret.txt")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.paintpots.paintpots")]
    public void A_gated_link_that_is_not_a_web_address_is_logged_and_ignored(string url)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        using var log = new controls.LogLines();
        // With false as the last argument the gate comes up first, as the next wait relies on.
        Toolkit.OpenUrlBehindGate(game.Run, url, false);
        var gate = game.WaitShown("KidsProtect2");
        var kp = gate.GetComponent<ParentalGate>()!;
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.TapKey(gate, digit);

        // The right digits were tapped, so the gate was passed and it is the address itself that
        // was refused. The log must hold both the request and the refusal, each with the address.
        Assert.Empty(game.Host.Platform.OpenedUrls);
        Assert.Contains("Open Url: " + url, log.Lines);
        Assert.Contains(log.Lines, m => m.StartsWith("Not opened", StringComparison.Ordinal) && m.Contains(url, StringComparison.Ordinal));
    }
}
