using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The parental gate in front of the settings and of every outside link: three different digits
/// written as words over a keypad of 1 to 9, to be tapped in order. A wrong digit gives a fresh
/// gate, up to three attempts; then the dialog the gate was started over comes back.
/// </summary>
[DialogName("KidsProtect2")]
public sealed class ParentalGate : DialogBase
{
    public int Digit1, Digit2, Digit3;
    /// <summary>Which of the three digits is expected next; 4 once all are in.</summary>
    public int Expected = 1;
    /// <summary>This gate's attempt, 1 to 3.</summary>
    public int Attempt = 1;
    /// <summary>The dialog open when the gate started ("AdMenu", "Rate", "Settings", "PagesMenu"), or "".</summary>
    public string Opener = "";
    /// <summary>The gate has been passed or failed and is closing: its keys take no more taps.</summary>
    public bool Finished;

    protected override void Start()
    {
        // The dialog that opened the gate is still closing now; a later match wins.
        foreach (string name in GateRules.Openers)
            if (GameObject.World.Find(name) is { IsDestroyed: false } dialog && dialog != GameObject) Opener = name;
    }

    public override void MenuCreate()
    {
        Attempt = State.GateAttempt;
        State.GateAttempt = 1;
        float f = Cache.Configuration.SmallLayout() ? 1.3f : 1f;
        int lang = Cache.Configuration.Shared.Language();

        var face = Toolkit.DialogFace(GameObject, Cache.Instance.MenuMaterial, 12.187464f * f, 11.134189f * f, 0, 0, 1);
        Toolkit.ShowAtlasEntry(face, DialogAtlas.dialog_protect);
        float width = 12.187464f * f * 0.85f;
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Gate.Line1[lang], 0, 3.51f * f, 1.05f * f, RunState.DialogStyle.RedTextColour, RunState.DialogStyle.RedShadowColour, 0, 0), width);
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, Texts.Gate.Line2[lang], 0, 2.67f * f, 0.79f * f, RunState.DialogStyle.RedTextColour, RunState.DialogStyle.RedTextColour, 0, 0), width);

        (Digit1, Digit2, Digit3) = GateRules.Draw(Cache.Instance.DrawGateDigit);
        // The prompt keeps clear of the close button at its right.
        MenuLabels.Fit(Toolkit.DialogLabel(GameObject, GateRules.Prompt(lang, Digit1, Digit2, Digit3), 0, 1.64f * f, 1.75f * f, RunState.DialogStyle.TextColour, RunState.DialogStyle.ShadowColour, 0, 0), 8.6f * f);

        var close = Toolkit.DialogButton(GameObject, "mclose", f, f, Cache.Instance.MenuMaterial2, typeof(CloseButton), 5.14f * f, -0.2f, 1.64f * f, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(close, DialogAtlas.close);

        float d = 1.6f * 1.06f * f;
        float r = 1.6f * 0.9474f * 1.06f * f;
        float m = -1.77f * f;
        for (int k = 1; k <= 9; k++)
        {
            int column = (k - 1) % 3, row = (k - 1) / 3;
            BuildKey("mnum" + k, k.ToString(System.Globalization.CultureInfo.InvariantCulture), k, (column - 1) * d, m + (1 - row) * r, f);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>One key of the keypad, labelled <paramref name="name"/>, for digit <paramref name="num"/>.</summary>
    public void BuildKey(string bname, string name, int num, float x, float y, float s)
    {
        var key = Toolkit.DialogButton(GameObject, bname, 1.6f * s, 1.6f * 0.9474f * s, Cache.Instance.MenuMaterial2, typeof(ParentalGateKey), x, -0.2f, y, 1.1f, 0.75f);
        Toolkit.ShowAtlasEntry(key, DialogAtlas.protect_button);
        Toolkit.DialogLabel(key, name, 0, 0, 1.3f * s, new Color(0.1647f, 0.1647f, 0.1647f, 1), new Color(0.6274f, 0.6274f, 0.6274f, 1), 1, 0);
        key.GetComponent<ParentalGateKey>()!.Digit = num;
    }
}
