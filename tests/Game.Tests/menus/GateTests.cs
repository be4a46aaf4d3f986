/*
 * Plays the parental gate in a running game: its three digits, its keypad, its wrong answers, its
 * wording and the backdrop around it. The tests open a gate, read the digits it asks from its
 * ParentalGate component, and tap keys to match or miss them. Expected is the position of the
 * digit awaited, starting at 1 and reaching 4 once all three are right. A wrong digit replaces the
 * gate with a new object, so tests that go on after one must fetch the new gate.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;
using Paintpots.Game.Tests.controls;

namespace Paintpots.Game.Tests.menus;

public sealed class GateTests
{
    [Fact]
    public void The_right_digits_in_order_open_the_settings_and_a_key_tapped_twice_counts_once()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gate = game.OpenGate();
        var kp = gate.GetComponent<ParentalGate>()!;
        // The digits must differ, because a key counts only once and a repeated digit could never
        // be answered.
        Assert.Equal(3, new[] { kp.Digit1, kp.Digit2, kp.Digit3 }.Distinct().Count());

        game.TapKey(gate, kp.Digit1);
        // The right key starts turning green at once.
        var right = Toolkit.MeshColour(gate.FindChild("mnum" + kp.Digit1)!);
        // The key goes from white (1, 1, 1) to green (0, 1, 0), so partway red and blue are equal
        // and strictly between 0 and 1. The strict bounds reject a key that has not started and
        // one that jumped to the end.
        Assert.True(right.G == 1 && right.R == right.B && right.B is > 0 and < 1, $"the right key shows {right}");
        game.TapKey(gate, kp.Digit1);
        Assert.Equal(2, kp.Expected);
        Assert.False(gate.GetComponent<DialogAnimator>()!.Closing, "the second tap is not judged as a wrong digit");
        // Leaves time for a wrongly started close to play out; the same gate object must still be
        // showing, not a fresh one.
        game.Host.Step(40);
        Assert.Equal(["KidsProtect2"], game.OpenDialogs());
        Assert.Same(gate, game.Shown("KidsProtect2"));
        // It ends green and stays so; a key not tapped stays white.
        int untapped = Enumerable.Range(1, 9).First(k => k != kp.Digit1 && k != kp.Digit2 && k != kp.Digit3);
        Assert.Equal((0f, 1f, 0f), RedGreenBlue(gate, kp.Digit1));
        Assert.Equal((1f, 1f, 1f), RedGreenBlue(gate, untapped));
        game.TapKey(gate, kp.Digit2);
        game.TapKey(gate, kp.Digit3);

        game.WaitShown(nameof(Settings));
        Assert.Equal(4, kp.Expected);
        Assert.Empty(game.Host.Platform.OpenedUrls);
    }

    [Fact]
    public void The_keypad_reads_as_a_telephone_keypad_and_each_key_is_hit_where_it_shows()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var gate = game.OpenGate();
        var face = ScreenBounds.OfOwn(gate.FindChild("bg")!);
        var centres = new Dictionary<int, System.Numerics.Vector2>();
        for (int k = 1; k <= 9; k++)
        {
            var key = gate.FindChild("mnum" + k)!;
            var at = game.Host.ScreenPointOf(key);
            // Aims a ray at the key's own screen point, so a label or face lying in front of it
            // would be caught.
            Assert.True(ScreenAim.Hits(at, key), $"key {k} is covered where it shows");
            Assert.True(face.Contains(ScreenBounds.OfOwn(key)), $"key {k} lies off the gate's face");
            centres[k] = ScreenBounds.OfOwn(key).Centre;
        }
        for (int k = 1; k <= 9; k++)
        {
            // Digits run row by row from 1: key 6 gives column 2 and row 1, so it is compared with
            // key 5 on its left and key 3 above it.
            int column = (k - 1) % 3, row = (k - 1) / 3;
            // Screen y grows upwards: the first row is the highest.
            if (column > 0) Assert.True(centres[k].X > centres[k - 1].X + 10 && MathF.Abs(centres[k].Y - centres[k - 1].Y) < 1, $"key {k} is right of key {k - 1}");
            if (row > 0) Assert.True(centres[k].Y < centres[k - 3].Y - 10 && MathF.Abs(centres[k].X - centres[k - 3].X) < 1, $"key {k} is below key {k - 3}");
        }

        var kp = gate.GetComponent<ParentalGate>()!;
        // Taps the measured screen centres instead of the key objects, which ties what is seen to
        // what is hit.
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.Host.Tap(centres[digit]);
        game.WaitShown(nameof(Settings));
    }

    [Fact]
    public void Three_gates_passed_one_after_another_ask_all_nine_digits_once()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var asked = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            var gate = game.OpenGate();
            var kp = gate.GetComponent<ParentalGate>()!;
            var digits = new[] { kp.Digit1, kp.Digit2, kp.Digit3 };
            asked.AddRange(digits);
            foreach (int digit in digits) game.TapKey(gate, digit);
            game.WaitShown(nameof(Settings));
            // Back closes the settings, and the wait clears the screen so that the next round
            // opens its gate from a clean start.
            game.Host.PressBack();
            game.WaitNoDialog();
        }
        // Three rounds of three digits give nine values. Sorted, they equal 1 to 9 only if no
        // digit came twice.
        Assert.Equal(Enumerable.Range(1, 9), asked.Order());
    }

    [Fact]
    public void A_key_tapped_while_the_gate_grows_in_is_not_used_up()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        // The gate is opened directly here, not through the settings button, so the target is set
        // by hand.
        state.PendingUrl = "settings";
        var kp = Toolkit.OpenDialog<ParentalGate>(game.World)!.GetComponent<ParentalGate>()!;
        game.Host.Step(3);
        var key = kp.GameObject.FindChild("mnum" + kp.Digit1)!.GetComponent<ParentalGateKey>()!;
        // Calls the key's handler directly while the gate is still growing. The early press must
        // leave Clicked false, or the real tap further down would be ignored.
        key.OnDown();
        Assert.False(key.Clicked);
        Assert.Equal(1, kp.Expected);

        game.WaitShown("KidsProtect2");
        game.TapKey(kp.GameObject, kp.Digit1);
        Assert.Equal(2, kp.Expected);
    }

    [Theory]
    // the dialog the gate was started over, the dialog that comes back after three wrong attempts
    [InlineData("", null)]
    [InlineData(nameof(PagesMenu), null)]
    [InlineData("Rate", "Rate")]
    public void A_wrong_digit_gives_a_fresh_gate_with_new_digits_and_the_third_brings_back_the_opener(string opener, string? back)
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        var state = game.Run.State;
        GameObject gate;
        if (opener == "Rate")
        {
            var rate = game.OpenShown<RatingDialog>();
            game.TapChild(rate, "star3");   // a star always asks for the gate
            gate = game.WaitShown("KidsProtect2");
        }
        else if (opener == nameof(PagesMenu))
        {
            game.OpenPagesMenu();
            state.CloseDialogRequested = true;   // a link of the menu closes it as it asks for the gate
            gate = game.OpenGate();
        }
        else
        {
            gate = game.OpenGate();
        }

        var asked = new List<int>();
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            var kp = gate.GetComponent<ParentalGate>()!;
            Assert.Equal(attempt, kp.Attempt);
            Assert.Equal(opener, kp.Opener);
            var digits = new[] { kp.Digit1, kp.Digit2, kp.Digit3 };
            // Three attempts of three digits each use up all nine, so a gate that repeated a digit
            // from an earlier attempt would fail here.
            Assert.Empty(digits.Intersect(asked));
            asked.AddRange(digits);

            game.TapKey(gate, kp.Digit1);
            // The wrong digit must be neither the one awaited nor the first, whose key is already
            // used and would not be judged. With 4, 7 and 2 asked, this picks 1.
            game.TapKey(gate, Enumerable.Range(1, 9).First(d => d != kp.Digit2 && d != kp.Digit1));
            // After the third wrong answer no new gate comes, so there is nothing to wait for.
            if (attempt < 3) gate = game.WaitShown("KidsProtect2");
        }

        game.Host.Step(80);
        Assert.Equal(back == null ? [] : [back], game.OpenDialogs());
        Assert.Empty(game.Host.Platform.OpenedUrls);
        // The attempt count is back at 1, so the next gate starts with its full three tries.
        Assert.Equal(1, state.GateAttempt);
    }

    [Theory]
    [InlineData("English", 0)]
    [InlineData("German", 1)]
    [InlineData("Spanish", 2)]
    [InlineData("Russian", 3)]
    [InlineData("French", 4)]
    [InlineData("Italian", 0)]
    public void The_gate_asks_in_the_words_of_the_system_language(string language, int lang)
    {
        using var game = PlayHarness.StartOnBuiltAssets(device: d => d.SystemLanguage = language);
        var gate = game.OpenGate();
        var kp = gate.GetComponent<ParentalGate>()!;

        var texts = MenusGame.Texts(gate);
        Assert.True(texts.Count > 3, string.Join(" | ", texts));
        Assert.Contains(Texts.Gate.Line1[lang], texts);
        Assert.Contains(Texts.Gate.Line2[lang], texts);
        // The word table starts at digit 1, so digit n is in column n - 1. The words are joined by
        // commas without spaces, as the gate shows them.
        string prompt = string.Join(",", new[] { kp.Digit1, kp.Digit2, kp.Digit3 }.Select(n => Texts.Gate.NumberWords[lang, n - 1]));
        Assert.Contains(prompt, texts);
        Assert.All(Enumerable.Range(1, 9), k => Assert.Contains(k.ToString(System.Globalization.CultureInfo.InvariantCulture), texts));
    }

    [Fact]
    public void A_window_made_taller_under_the_gate_leaves_no_bar_button_to_tap_beside_it()
    {
        using var game = PlayHarness.StartOnBuiltAssets();
        game.OpenGate();
        // The bar follows the new top corners, far above the view the backdrop was made for.
        game.Host.Context.Device.ScreenWidth = 800;
        // The size changes only after the gate is open, since the case at stake is a backdrop made
        // for the earlier view.
        game.Host.Context.Device.ScreenHeight = 1000;
        game.Host.Step(3);

        // Clean and palette are hidden on a blank page with no colour picked.
        var shown = game.World.Find("buttons")!.Children.Where(b => b.LocalScale.X > 0).ToList();
        foreach (var button in shown)
        {
            var at = game.Host.ScreenPointOf(button);
            // The first thing the ray meets must be the backdrop. If it met the button, the bar
            // could be used while the gate is open.
            Assert.True(game.World.Physics.Raycast(game.World.MainCamera!.ScreenPointToRay(at), out var hit) && hit.GameObject.GetComponent<DimmingBackdrop>() != null,
                $"{button.Name} at {at} can be tapped beside the gate");
        }
        // A tap where the settings button now shows is a tap beside the gate: it closes, and no second gate follows.
        game.Host.Tap(game.Host.ScreenPointOf(game.World.Find("settings-button")!));
        game.WaitNoDialog();
        // Runs on after the gate has gone, so a second gate that opened late would still be seen.
        game.Host.Step(40);
        Assert.Empty(game.OpenDialogs());
    }

    /// <summary>
    /// Leaves alpha out, so the colour checks compare the tint alone.
    /// </summary>
    private static (float, float, float) RedGreenBlue(GameObject gate, int digit)
    {
        var c = Toolkit.MeshColour(gate.FindChild("mnum" + digit)!);
        return (c.R, c.G, c.B);
    }
}
