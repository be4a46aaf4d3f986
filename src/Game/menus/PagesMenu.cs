using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The pages menu: every page of the edition as a thumbnail tile, five to a row, each under a
/// coloured copy whose opacity tells how far the page is coloured, and on the right the buttons
/// to the play-mode and label-kind dialogs. A tile closes the menu and loads its page.
/// </summary>
public sealed class PagesMenu : BaseMenu
{
    // Thumbnails keep the proportions of the page area.
    private const float TileAspect = 2.89f / 3.28f;
    /// <summary>How far right of the dialog's centre its face shows, in dialog units at scale 1.</summary>
    private const float FaceShift = 0.54f;

    /// <summary>The in-game pages button, nudged while the menu is open.</summary>
    public GameObject? animate;
    /// <summary>15 for the editions of fifteen pages (three rows); otherwise four rows.</summary>
    public int count = 25;
    public float s = 1;

    /// <summary>The overlay opacity of each page state: not started, begun, well on, complete.</summary>
    public static float OverlayAlpha(int state) => state switch
    {
        1 => 0.2f,
        2 => 0.7f,
        3 => 1f,
        _ => 0f,
    };

    /// <summary>How many pages this edition has: 15 in the colouring editions 1 and 3, otherwise 20.</summary>
    public static int PagesInEdition(set set) => set.VYN() && set.PRODUCT_ID("none") is 1 or 3 ? 15 : 20;

    public override void MenuCreate()
    {
        if (PagesInEdition(set) == 15) count = 15;
        s = cf.gg.small() ? 1.265f : 1f;
        var root = gameObject;

        // The tile grid sits left of centre to leave room for the mode buttons on its right; the face
        // is centred between the grid's left edge and the buttons' right edge, so both lie on it. The
        // face is placed in the turned root's own x, which shows mirrored, unlike the buttons' x.
        var face = l.menu_bg2(root, cf.g.mat_menu, 17.008389f * s, (count == 15 ? 10.190449f : 11.988763f) * s, -FaceShift * s, 0, 0);
        l.uv_qremap(face, a_menu.dialog_small);

        float d = count == 15 ? -1.5f : 0f;
        create_mode(0, (int)SettingsButton.Type.MenuMode, s, "r1b6", 7.82f * s, cf.g.mat_menu2, null, 7, d + 4.15f * s);
        if (cf.gg.is_vyn())
            create_mode(0, (int)SettingsButton.Type.MenuNum, s, "r2b6", 7.82f * s, cf.g.mat_menu2, null, 7, d + 2.25f * s);

        float f = 2.9f * s;
        float g = f + 0.04f * s;
        float cx = 0.34f * s + 0.06f * s;
        float rp = 0.04f * s + f * TileAspect;
        float o = 0.14f * s;
        int rows = count == 15 ? 3 : 4;
        for (int r = 1; r <= rows; r++)
        {
            float y = rows == 3 ? o + (2 - r) * rp : o + (2.5f - r) * rp;
            for (int k = 5; k >= 1; k--)
                make_sp("r" + r + "b" + k, f, cx + (3 - k) * g, y, 5 * (r - 1) + k);
        }
    }

    public override void MenuUpdate()
    {
        if (animate != null) animate.SendMessage("Animate");
        else animate = gameObject.World.Find("pages-button");
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The outline thumbnail's atlas entry of page <paramref name="num"/>; <paramref name="c"/> is not used.</summary>
    public static float[] get_uv(int num, int c) => num switch
    {
        2 => a_mode1.p02, 3 => a_mode1.p03, 4 => a_mode1.p04, 5 => a_mode1.p05,
        6 => a_mode1.p06, 7 => a_mode1.p07, 8 => a_mode1.p08, 9 => a_mode1.p09, 10 => a_mode1.p10,
        11 => a_mode1.p11, 12 => a_mode1.p12, 13 => a_mode1.p13, 14 => a_mode1.p14, 15 => a_mode1.p15,
        16 => a_mode1.p16, 17 => a_mode1.p17, 18 => a_mode1.p18, 19 => a_mode1.p19, 20 => a_mode1.p20,
        _ => a_mode1.p01,
    };

    /// <summary>One page tile with its progress overlay.</summary>
    public void make_sp(string name, float size, float x, float y, int page)
    {
        float size_y = size * TileAspect;
        var tile = l.menu_button3(gameObject, name, size, size_y, cf.g.res.mat_mode, typeof(SettingsButton), -x, 0, y, 1, 1);
        var button = tile.GetComponent<SettingsButton>()!;
        button.type = SettingsButton.Type.GoPage;
        button.mode = page;
        l.uv_qremap(tile, get_uv(page, 0));

        var overlay = l.menu_sprite2(tile, cf.g.res.mat_modec, size / size_y, 1, 0, 0, 0, 1, 1, 0);
        l.uv_qremap(overlay, get_uv(page, 0));
        button.fg = overlay;
        var colour = l.getMeshColor(overlay);
        l.chMeshColor(overlay, new Color(colour.r, colour.g, colour.b, OverlayAlpha(cf.gg.page_state(page))));
    }

    /// <summary>One of the buttons to the play-mode and label-kind dialogs; <paramref name="bmode"/> and <paramref name="mset2"/> are not used.</summary>
    public void create_mode(int bmode, int type, float s, string name, float x_pos, Material? mset, Material? mset2, int mode, float nz)
    {
        var b = l.menu_button3(gameObject, name, 1.89f * s, 1.89f * s, mset, typeof(SettingsButton), x_pos, -0.2f, nz, 1.05f, 1);
        l.uv_qremap(b, a_menu.pages_buttons_bg);
        var button = b.GetComponent<SettingsButton>()!;
        button.type = (SettingsButton.Type)type;
        button.s = s;
        button.mode = mode;
    }
}
