using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>What a script looks for in the dialogs: an open dialog, its buttons, the gate's digits.</summary>
internal sealed class DialogScene
{
    private const int DialogLimit = 600;

    private readonly World world;

    public DialogScene(World world) => this.world = world;

    private GameObject? Menu => world.Find("menu");

    /// <summary>The dialog named <paramref name="name"/> when it has grown in and takes taps.</summary>
    public GameObject? Shown(string name) =>
        Menu?.Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed && c.GetComponent<DialogAnimator>() is { Created: true, Closing: false });

    /// <summary>The open dialog that takes taps, if any.</summary>
    public GameObject? ShownDialog() =>
        Menu?.Children.FirstOrDefault(c => !c.IsDestroyed && c.GetComponent<DialogAnimator>() is { Created: true, Closing: false });

    /// <summary>Waits until dialog <paramref name="name"/> takes taps.</summary>
    public IEnumerable<object?> WaitShown(string name, int line) =>
        Frames.Until(() => Shown(name) != null, DialogLimit, line, $"the dialog {name} did not open");

    /// <summary>
    /// The object a <c>tap</c> names: in the open dialog (its buttons and their children) when one
    /// is on screen, else, once no dialog is left on screen at all, anywhere in the scene, as the
    /// bar's buttons are.
    /// </summary>
    public GameObject? Find(string name)
    {
        var dialog = ShownDialog();
        if (dialog != null) return Descendant(dialog, name);
        if (Menu is { } menu && menu.Children.Any(c => !c.IsDestroyed)) return null;
        var any = world.Find(name);
        return any is { IsDestroyed: false } ? any : null;
    }

    /// <summary>The settings button that sets <paramref name="setting"/>.</summary>
    public GameObject? Setting(string setting)
    {
        var type = setting switch
        {
            "ages" => SettingsButton.Type.Ages,
            "layout" => SettingsButton.Type.GoSmall,
            "labels" => SettingsButton.Type.BigNum,
            "save" => SettingsButton.Type.Save,
            "music" => SettingsButton.Type.Music,
            "sound" => SettingsButton.Type.Sound,
            "promotion" => SettingsButton.Type.Advert,
            "rate" => SettingsButton.Type.Rate,
            _ => SettingsButton.Type.About,
        };
        return Shown(nameof(Settings))?.Children.Select(c => c.GetComponent<SettingsButton>())
            .FirstOrDefault(b => b != null && b.Kind == type)?.GameObject;
    }

    /// <summary>The digits the open gate asks for, in order.</summary>
    public int[]? GateDigits() =>
        Shown("KidsProtect2")?.GetComponent<ParentalGate>() is { } gate ? [gate.Digit1, gate.Digit2, gate.Digit3] : null;

    /// <summary>Taps the object named <paramref name="name"/>, waiting a while for it to show.</summary>
    public IEnumerable<object?> Tap(MouseHand mouse, string name, int line)
    {
        foreach (var f in Frames.Until(() => Find(name) != null, DialogLimit, line, () => NotFound(name))) yield return f;
        foreach (var f in mouse.Click(Find(name)!, line, name)) yield return f;
    }

    /// <summary>Taps the settings button of <paramref name="setting"/>.</summary>
    public IEnumerable<object?> TapSetting(MouseHand mouse, string setting, int line)
    {
        foreach (var f in WaitShown(nameof(Settings), line)) yield return f;
        var button = Setting(setting) ?? throw new ScriptException(line, $"the settings show no {setting} button on this screen in this build");
        foreach (var f in mouse.Click(button, line, setting)) yield return f;
    }

    // Outside the open dialog nothing takes a tap, so say which dialog is in the way.
    private string NotFound(string name) =>
        ShownDialog() is { } dialog ? $"nothing named {name} in the open dialog {dialog.Name}" : $"nothing named {name} on the screen";

    /// <summary>Answers the gate: taps its three digits in order.</summary>
    public IEnumerable<object?> AnswerGate(MouseHand mouse, int line)
    {
        foreach (var f in WaitShown("KidsProtect2", line)) yield return f;
        var gate = Shown("KidsProtect2")!;
        foreach (int digit in GateDigits()!)
            foreach (var f in mouse.Click(Descendant(gate, "mnum" + digit)!, line, "key " + digit)) yield return f;
    }

    private static GameObject? Descendant(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.IsDestroyed) continue;
            if (child.Name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }
}
