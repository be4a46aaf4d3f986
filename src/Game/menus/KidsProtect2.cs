using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The parental gate in front of the settings and of every outside link: three different digits
/// written as words over a keypad of 1 to 9, to be tapped in order. A wrong digit gives a fresh
/// gate, up to three attempts; then the dialog the gate was started over comes back.
/// </summary>
public sealed class KidsProtect2 : BaseMenu
{
    public int num1, num2, num3;
    /// <summary>Which of the three digits is expected next; 4 once all are in.</summary>
    public int pos = 1;
    /// <summary>This gate's attempt, 1 to 3.</summary>
    public int step = 1;
    /// <summary>The dialog open when the gate started ("AdMenu", "Rate", "Settings", "PagesMenu"), or "".</summary>
    public string prev_menu = "";
    /// <summary>The gate has been passed or failed and is closing: its keys take no more taps.</summary>
    public bool Finished;

    protected override void Start()
    {
        // The dialog that opened the gate is still closing now; a later match wins.
        foreach (string name in GateRules.Openers)
            if (gameObject.World.Find(name) is { IsDestroyed: false } dialog && dialog != gameObject) prev_menu = name;
    }

    public override void MenuCreate()
    {
        step = gl.kids_protect_attempt;
        gl.kids_protect_attempt = 1;
        float f = cf.gg.small() ? 1.3f : 1f;
        int lang = cf.gg.s.lang();

        var face = l.menu_bg2(gameObject, cf.g.mat_menu, 12.187464f * f, 11.134189f * f, 0, 0, 1);
        l.uv_qremap(face, a_menu.dialog_protect);
        float width = 12.187464f * f * 0.85f;
        MenuLabels.fit(l.menu_text2(gameObject, loc.kids_protect.text1[lang], 0, 3.51f * f, 1.05f * f, gl.def.redfg, gl.def.redbg, 0, 0), width);
        MenuLabels.fit(l.menu_text2(gameObject, loc.kids_protect.text2[lang], 0, 2.67f * f, 0.79f * f, gl.def.redfg, gl.def.redfg, 0, 0), width);

        (num1, num2, num3) = GateRules.Draw(cf.g.GET_KIDS_PROTECT);
        // The prompt keeps clear of the close button at its right.
        MenuLabels.fit(l.menu_text2(gameObject, GateRules.Prompt(lang, num1, num2, num3), 0, 1.64f * f, 1.75f * f, gl.def.fg, gl.def.bg, 0, 0), 8.6f * f);

        var close = l.menu_button3(gameObject, "mclose", f, f, cf.g.mat_menu2, typeof(DefaultButtonClose), 5.14f * f, -0.2f, 1.64f * f, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.close);

        float d = 1.6f * 1.06f * f;
        float r = 1.6f * 0.9474f * 1.06f * f;
        float m = -1.77f * f;
        for (int k = 1; k <= 9; k++)
        {
            int column = (k - 1) % 3, row = (k - 1) / 3;
            create_button("mnum" + k, k.ToString(System.Globalization.CultureInfo.InvariantCulture), k, (column - 1) * d, m + (1 - row) * r, f);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>One key of the keypad, labelled <paramref name="name"/>, for digit <paramref name="num"/>.</summary>
    public void create_button(string bname, string name, int num, float x, float y, float s)
    {
        var key = l.menu_button3(gameObject, bname, 1.6f * s, 1.6f * 0.9474f * s, cf.g.mat_menu2, typeof(KidsProtectNum), x, -0.2f, y, 1.1f, 0.75f);
        l.uv_qremap(key, a_menu.protect_button);
        l.menu_text2(key, name, 0, 0, 1.3f * s, new Color(0.1647f, 0.1647f, 0.1647f, 1), new Color(0.6274f, 0.6274f, 0.6274f, 1), 1, 0);
        key.GetComponent<KidsProtectNum>()!.num = num;
    }
}
