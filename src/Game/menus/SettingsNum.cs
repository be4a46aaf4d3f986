/*
 * Builds a dialog of seven tiles in two rows, each carrying a kind number for its SettingsButton.
 * MenuCreate first gets the scale and vertical offset from SettingsMode.LongFace, which also draws
 * the face, then create_button reads both fields to size and place each tile.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The label-kind dialog: one tile per kind of label, the current one tinted green.</summary>
public sealed class SettingsNum : BaseMenu
{
    public float s = 1;
    public float dy;

    public override void MenuCreate()
    {
        (s, dy) = SettingsMode.LongFace(gameObject);

        // Columns are 3.85 apart, the lower row shifted by half a step; the last argument is the
        // kind, which doesn't follow tile order.
        create_button("r1b1", -3 * 1.925f, 2.596f, 1);
        create_button("r1b2", -1.925f, 2.596f, 6);
        create_button("r1b3", 1.925f, 2.596f, 7);
        create_button("r1b4", 3 * 1.925f, 2.596f, 2);
        create_button("r2b1", -3.85f, -0.6f, 3);
        create_button("r2b2", 0, -0.6f, 5);
        create_button("r2b3", 3.85f, -0.6f, 4);
        ll.create_ad(gameObject, s, dy, false);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The tile of label kind <paramref name="mode"/>.</summary>
    public void create_button(string name, float posx, float posy, int mode)
    {
        // At s = 1 a tile is about 3.68 wide and 3.07 high, leaving a 0.17 gap between columns.
        float size_x = s * 4.591f * 1.07f * 0.75f;
        var tile = l.menu_button3(gameObject, name, size_x, size_x * 5 / 6, cf.g.mat_menu4, typeof(SettingsButton),
            s * posx, -0.2f, s * posy + dy, 1.05f, 1);
        l.uv_qremap(tile, a_menu.bg_num);
        var button = tile.GetComponent<SettingsButton>()!;
        button.mode = mode;
        // Play-mode tiles use the same component with overlapping numbers, so the type tells them
        // apart.
        button.type = SettingsButton.Type.Num;
        if (mode == cf.gg.numbers_mode()) l.chMeshColor(tile, new Color(0, 1, 0, 1));

        // With s = 1.13 the small layout gives about 1.083, nearly the normal 1.0875, so only the
        // tile grows.
        float icon_x = cf.gg.small() ? 0.9588f * s : 1.45f * 0.75f * s;
        var icon = l.menu_sprite3(tile, cf.g.mat_modes, icon_x, icon_x * 5 / 6, 0, 0, 0, 1, 1, 0);
        SettingsMode.OverTile(icon, tile);
        l.uv_qremap(icon, KindTile(mode));
    }

    /// <summary>The label-kind dialog's picture of a kind.</summary>
    public static float[] KindTile(int kind) => kind switch
    {
        2 => a_modes.num2,
        3 => a_modes.num3,
        4 => a_modes.num4,
        5 => a_modes.num5,
        6 => a_modes.num6,
        7 => a_modes.num7,
        _ => a_modes.num1,
    };
}
