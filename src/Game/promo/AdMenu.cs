using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The cross-promotion menu: one page per product family (<see cref="gl.admenu"/>: 1 colouring,
/// 2 dots) showing every sibling edition of that family as a tile that opens its store page, and
/// a button that reopens the menu on the other family.
/// </summary>
public sealed class AdMenu : BaseMenu
{
    /// <summary>The menu was reached through the parental gate: its store links open at once.</summary>
    public bool forceprotect;
    /// <summary>The product id whose strip tile was tapped, or −1.</summary>
    public int selected = -1;
    /// <summary>The name of the tile that shows <see cref="selected"/>.</summary>
    public string button_selected = "";
    /// <summary>Family pages: colouring and dots.</summary>
    public int prj_count = 2;
    public float s;
    public float dy;

    public override void MenuCreate()
    {
        bool small = cf.gg.small();
        int lang = cf.gg.s.lang();
        s = small ? 1.33f : 1f;

        var face = small
            ? l.menu_bg2(gameObject, cf.g.mat_menu, 15.970317f * s, 11.257054f * s, 0, 0, 0)
            : l.menu_bg2(gameObject, cf.g.mat_menu, 15.89f * s, 13.87f * s, 0, 0, 0);
        l.uv_qremap(face, small ? a_menu.dialog_small : a_menu.dialog);

        float cx = small ? 6.623077f : 3.22f, cz = small ? 4.6230774f : 5.02f;
        var close = l.menu_button3(gameObject, "mclose", s, s, cf.g.mat_menu2, typeof(DefaultButtonClose), cx * s, -0.2f, cz * s, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.close);
        if (forceprotect) close.GetComponent<DefaultButtonClose>()!.show = "settings";

        string heading = gl.admenu switch { 2 => loc.admenu.dots[lang], 3 => loc.admenu.mem[lang], _ => loc.admenu.vyn[lang] };
        l.menu_text2(gameObject, heading, 0, 4.26f * s, 1.33f * s, Color.White, gl.def.bg, 0, 0);

        dy = small ? 1.78f * s : 1.86f * s;
        float t = small ? 1.32f * s : 1.38f * s;
        List<int> vyn = [], dots = [], mem = [];
        ads.init_vyn(set, vyn);
        ads.init_dots(set, dots);
        ads.init_mem(set, mem);

        float[] four = [-4.95f * s, -1.65f * s, 1.65f * s, 4.95f * s];
        if (gl.admenu == 2)
        {
            if (set.DOTS())
            {
                make_ad("r1b1", -2.2f * s, dy, t, dots);
                make_ad("r1b2", 2.2f * s, dy, t, dots);
                make_ad("r2b1", 0, -dy, t, dots);
                menu_mark("menu3key");
            }
            else
            {
                make_ad("r1b1", -2.2f * s, dy, t, dots);
                make_ad("r1b2", 2.2f * s, dy, t, dots);
                make_ad("r2b1", -2.2f * s, -dy, t, dots);
                make_ad("r2b2", 2.2f * s, -dy, t, dots);
                menu_mark("menu4key");
            }
        }
        else
        {
            t *= 0.746f;
            dy *= 0.9f;
            for (int i = 0; i < 4; i++) make_ad("r1b" + (i + 1), four[i], dy, t, vyn);
            if (!set.VYN())
            {
                // Another family's build promotes all nine colouring editions: a row of five below.
                t *= 0.846f;
                float[] five = [-5.6f * s, -2.8f * s, 0, 2.8f * s, 5.6f * s];
                for (int i = 0; i < 5; i++) make_ad("r2b" + (i + 1), five[i], -dy, t, vyn);
                menu_mark("menu9key");
            }
            else
            {
                for (int i = 0; i < 4; i++) make_ad("r2b" + (i + 1), four[i], -dy, t, vyn);
                menu_mark("menu8key");
            }
        }

        float fz = small ? -4.1923075f * s : -4.73f * s;
        var next = l.menu_button3(gameObject, "mnext", 4.991f * s, 4.991f * s * gl.def.b2.ratio, cf.g.mat_menu2, typeof(CreateAdMenu), 0, -0.2f, fz, 1.1f, 0.75f);
        l.uv_qremap(next, a_menu.button_2_1);
        var other = next.GetComponent<CreateAdMenu>()!;
        other.num = gl.admenu == 2 ? 1 : 2;
        other.forceprotect = forceprotect;
        string first = gl.admenu == 2 ? loc.admenu.vynb[lang] : loc.admenu.dotsb[lang];
        string second = gl.admenu == 2 ? loc.admenu.vynb2[lang] : loc.admenu.dotsb2[lang];
        if (second.Length == 0)
        {
            l.menu_text2(next, first, 0, 0, 0.85f * s, gl.def.b1fg, gl.def.b1bg, 1, 0);
        }
        else
        {
            l.menu_text2(next, first, 0, -1.4f * s, 0.85f * s, gl.def.b1fg, gl.def.b1bg, 1, 0);
            l.menu_text2(next, second, 0, 1.4f * s, 0.85f * s, gl.def.b1fg, gl.def.b1bg, 1, 0);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>A store tile named <paramref name="name"/> for the first edition of <paramref name="list"/>, which it takes off the list.</summary>
    public void make_ad(string name, float x, float y, float size, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // An edition's own build lists one sibling fewer than its family's page has places for.
        if (list.Count == 0) return;
        int id = list[0];
        if (id == selected) button_selected = name;
        l.make_ad(gameObject, id, x, y, size, false, 1, name, forceprotect);
        list.RemoveAt(0);
    }

    /// <summary>Adds an empty child named <paramref name="mark"/>, which tells which page layout was built.</summary>
    public void menu_mark(string mark) => _ = new GameObject(mark, gameObject);
}
