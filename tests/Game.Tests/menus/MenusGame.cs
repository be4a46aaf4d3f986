using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.menus;

/// <summary>Steps for the game's dialogs: open one as its openers do, wait until it takes taps, find and tap its buttons.</summary>
public static class MenusGame
{
    /// <summary>Opens the dialog of type <typeparamref name="T"/> and waits until it has grown in.</summary>
    public static GameObject OpenShown<T>(this GameHarness game) where T : Component, new()
    {
        var root = Toolkit.OpenDialog<T>(game.World)!;
        return game.WaitShown(root.Name);
    }

    /// <summary>Opens the pages menu with a tap on the pages button of the bar, and waits until it is shown.</summary>
    public static GameObject OpenPagesMenu(this GameHarness game)
    {
        game.Host.Tap(game.World.Find("pages-button")!);
        return game.WaitShown(nameof(PagesMenu));
    }

    /// <summary>
    /// Opens the parental gate in front of the settings: with a tap on the settings button of the
    /// bar, or, while a dialog covers the bar, as that button does.
    /// </summary>
    public static GameObject OpenGate(this GameHarness game)
    {
        var state = game.Run.State;
        if (game.OpenDialogs().Count == 0) game.Host.Tap(game.World.Find("settings-button")!);
        else
        {
            state.PendingUrl = "settings";
            Toolkit.OpenDialog<ParentalGate>(game.World);
        }
        return game.WaitShown("KidsProtect2");
    }

    /// <summary>Opens the settings as a parent does: the settings button, then the three digits of the gate.</summary>
    public static GameObject OpenSettings(this GameHarness game)
    {
        var gate = game.OpenGate();
        var kp = gate.GetComponent<ParentalGate>()!;
        foreach (int digit in new[] { kp.Digit1, kp.Digit2, kp.Digit3 }) game.TapKey(gate, digit);
        return game.WaitShown(nameof(Settings));
    }

    /// <summary>Opens the settings with the rating rule holding, and waits for the prompt they hand over to.</summary>
    public static GameObject OpenRatePromptFromSettings(this GameHarness game)
    {
        var cache = game.Run.Cache;
        (cache.Configuration.Shared.PagesFinished, cache.Configuration.Shared.PagesFinishedAtPrompt, cache.Configuration.Shared.MayAskRating) = (3, 0, 1);
        game.OpenSettings();
        var rate = game.WaitShown("Rate");
        Assert.Equal(("settings", true), (rate.GetComponent<RatingDialog>()!.Then, rate.GetComponent<RatingDialog>()!.PastGate));
        return rate;
    }

    /// <summary>Taps key <paramref name="digit"/> of the gate.</summary>
    public static void TapKey(this GameHarness game, GameObject gate, int digit) => game.TapChild(gate, "mnum" + digit);

    /// <summary>Steps until the dialog named <paramref name="name"/> is on screen at full size, and returns its root.</summary>
    public static GameObject WaitShown(this GameHarness game, string name, int maxFrames = 180)
    {
        game.Host.StepUntil(() => Shown(game, name) != null, maxFrames);
        return Shown(game, name)!;
    }

    /// <summary>The dialog named <paramref name="name"/> when it is open and has finished growing in.</summary>
    public static GameObject? Shown(this GameHarness game, string name) =>
        game.Menu().Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed && c.GetComponent<DialogAnimator>() is { Created: true, Closing: false });

    /// <summary>Names of the dialogs under "menu" that are not closing.</summary>
    public static List<string> OpenDialogs(this GameHarness game) =>
        game.Menu().Children.Where(c => !c.IsDestroyed && c.Name is not ("bg" or "menu-exist") && c.GetComponent<DialogAnimator>() is not { Closing: true })
            .Select(c => c.Name).ToList();

    /// <summary>Steps until no dialog is left under "menu".</summary>
    public static void WaitNoDialog(this GameHarness game, int maxFrames = 180) =>
        game.Host.StepUntil(() => game.Menu().Children.All(c => c.IsDestroyed), maxFrames);

    public static SettingsButton Button(this GameObject dialog, SettingsButton.Type type, int? mode = null) =>
        dialog.Children.Select(c => c.GetComponent<SettingsButton>()).OfType<SettingsButton>()
            .Single(b => b.Kind == type && (mode == null || b.Value == mode));

    /// <summary>Taps the button where it shows on screen, as a child would.</summary>
    public static void TapButton(this GameHarness game, GameObject dialog, SettingsButton.Type type, int? mode = null) =>
        game.Host.Tap(dialog.Button(type, mode).GameObject);

    public static void TapChild(this GameHarness game, GameObject dialog, string name) => game.Host.Tap(dialog.FindChild(name)!);

    /// <summary>The texts the dialog shows, its own and those on its buttons.</summary>
    public static List<string> Texts(GameObject dialog) =>
        DialogGame.Descendants(dialog).Select(o => o.GetComponent<TextMesh>()).OfType<TextMesh>()
            .Where(t => t.Color.A > 0).Select(t => t.Text).Distinct().ToList();

    /// <summary>The atlas entry (left u, bottom v, right u, top v) the quad shows, as <c>Toolkit.ShowAtlasEntry</c> set it.</summary>
    public static float[] Uv(GameObject quad)
    {
        var uv = quad.GetComponent<MeshFilter>()!.Mesh!.Uv;
        return [uv[0].X, uv[0].Y, uv[1].X, uv[1].Y];
    }

    /// <summary>Saves the store and starts the game again on it, as a quit and a new start do.</summary>
    public static GameHarness Restart(this GameHarness game)
    {
        var cache = game.Run.Cache;
        cache.Configuration.Save();
        var prefs = game.Prefs;
        game.Dispose();
        return PlayHarness.StartOnBuiltAssets(prefs, options: game.Run.Options);
    }
}
