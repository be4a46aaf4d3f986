using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The about dialog: the app's icon, the family title, the edition's name, the version and build
/// of this program, the maker's line, a button to the privacy page and a close button. Closing it
/// goes back to the settings.
/// </summary>
public sealed class About : BaseMenu
{
    /// <summary>The maker's line under the icon.</summary>
    public const string maker_line = "Designed by Tarvelon";

    public override void MenuCreate()
    {
        float d = cf.gg.small() ? 1.3f : 1f;
        int lang = cf.gg.s.lang();
        var face = l.menu_bg2(gameObject, cf.g.mat_menu, d * gl.def.backgr.xs, d * gl.def.backgr.ys, 0, 0, 0);
        l.uv_qremap(face, a_menu.dialog);

        var icon = l.menu_button3(gameObject, "rate-bg", d * 7 * 0.35f, d * 7 * 0.35f, cf.g.res.mat_rate, typeof(DefaultButtonClose), 0, 0, 0.14f * d, 1, 1);
        icon.GetComponent<DefaultButtonClose>()!.show = "settings";
        l.uv_qremap(icon, a_rate.icon_free);

        float width = d * gl.def.backgr.xs * 0.85f;
        MenuLabels.fit(l.menu_text2(gameObject, loc.admenu.vyn[lang], 0, 2.7f * d, 1.12f * d, gl.def.fg, gl.def.bg, 0, 0), width);
        MenuLabels.fit(l.menu_text2(gameObject, edition_title(set, lang), 0, 2.1f * d, 1.12f * d, gl.def.fg, gl.def.bg, 0, 0), width);
        l.menu_text2(gameObject, opt.version + " - " + opt.build, 0, 1.6f * d, 0.8f * d, gl.def.fg, gl.def.bg, 0, 0);
        l.menu_text2(gameObject, maker_line, 0, -1.3f * d, 0.8f * d, gl.def.fg, gl.def.bg, 0, 0);

        float close_x = 4.0416f * d * gl.def.b2.ratio / gl.def.b1.ratio;
        var close = l.menu_button3(gameObject, "close", close_x, gl.def.b1.ratio * close_x, cf.g.mat_menu2, typeof(DefaultButtonClose),
            0, -0.2f, -3.2f * d, 1.1f, 0.75f);
        close.GetComponent<DefaultButtonClose>()!.show = "settings";
        l.uv_qremap(close, a_menu.button_1_1);
        l.menu_text2(close, loc.def.close[lang], 0, 0, 0.7f * d, gl.def.b2fg, gl.def.b2bg, 1, 0);

        float privacy_x = 4.0416f * d;
        var privacy = l.menu_button3(gameObject, "privacy", privacy_x, privacy_x * gl.def.b2.ratio, cf.g.mat_menu2, typeof(SettingsButton),
            0, -0.2f, -2.1f * d, 1.1f, 0.75f);
        privacy.GetComponent<SettingsButton>()!.type = SettingsButton.Type.Privacy;
        l.uv_qremap(privacy, a_menu.button_2_2);
        if (loc.def.privacy2[lang] == "")
        {
            l.menu_text2(privacy, loc.def.privacy[lang], 0, 0, 0.7f * d, gl.def.b1fg, gl.def.b1bg, 1, 0);
        }
        else
        {
            l.menu_text2(privacy, loc.def.privacy[lang], 0, -1.4f * d, 0.7f * d, gl.def.b1fg, gl.def.b1bg, 1, 0);
            l.menu_text2(privacy, loc.def.privacy2[lang], 0, 1.4f * d, 0.7f * d, gl.def.b1fg, gl.def.b1bg, 1, 0);
        }
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>This edition's display name in the language.</summary>
    public static string edition_title(set set, int lang)
    {
        int id = set.PRODUCT_ID("none");
        return id is >= 0 and < 10 ? loc.def.title[0, lang, id] : set.NAME();
    }
}
