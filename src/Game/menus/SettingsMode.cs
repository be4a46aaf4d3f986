using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The play-mode dialog: one tile per mode, the current one tinted green; small kids get the three numbered modes.</summary>
public sealed class SettingsMode : BaseMenu
{
    public float s = 1;
    public float dy;

    public override void MenuCreate()
    {
        (s, dy) = SettingsMode.LongFace(gameObject);

        if (cf.gg.small_kids() == 1)
        {
            float y = 1.598f - 0.4f * s;
            create_big_mode("r1b1", -5.08f, y, 4);
            create_big_mode("r1b2", 0, y, 1);
            create_big_mode("r1b3", 5.08f, y, 2);
        }
        else
        {
            create_big_mode("r1b1", -5.08f, 2.596f, 4);
            create_big_mode("r1b2", 0, 2.596f, 1);
            create_big_mode("r1b3", 5.08f, 2.596f, 2);
            create_big_mode("r2b1", -2.54f, -0.6f, 5);
            create_big_mode("r2b2", 2.54f, -0.6f, 3);
        }
        ll.create_ad(gameObject, s, dy, false);
    }

    /// <summary>
    /// The long face the play-mode and label-kind dialogs share; returns their scale and vertical
    /// offset for the layout.
    /// </summary>
    internal static (float S, float Dy) LongFace(GameObject root)
    {
        var run = GameRun.Of(root);
        var gl = run.gl;
        var cf = run.cf;
        float s = cf.gg.small() ? 1.13f : 1f;
        float dy = cf.gg.small() ? 0.7f : 0f;
        if (cf.iphonex) dy += 0.35f;
        var face = l.menu_bg2(root, cf.g.mat_menu, gl.def.dialog_long.xs * s, gl.def.dialog_long.ys * s, 0.11765f, dy + 1.612385f, 0);
        l.uv_qremap(face, a_menu.dialog_long);
        return (s, dy);
    }

    // The tiles' material draws late in the queue; the picture on a tile must draw after it.
    internal static void OverTile(GameObject icon, GameObject tile)
    {
        var own = icon.GetComponent<MeshRenderer>()?.sharedMaterial;
        var under = tile.GetComponent<MeshRenderer>()?.sharedMaterial;
        if (own != null && under != null && own.RenderQueue <= under.RenderQueue) own.RenderQueue = under.RenderQueue + 1;
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }

    /// <summary>The tile of play mode <paramref name="mode"/>.</summary>
    public void create_big_mode(string name, float posx, float posy, int mode)
    {
        float size_x = s * 4.591f * 1.07f;
        var tile = l.menu_button3(gameObject, name, size_x, size_x * 5 * 0.125f, cf.g.mat_menu4, typeof(SettingsButton),
            s * posx, -0.2f, s * posy + dy, 1.05f, 1);
        l.uv_qremap(tile, a_menu.bg_mode);
        var button = tile.GetComponent<SettingsButton>()!;
        button.mode = mode;
        button.type = SettingsButton.Type.Top;
        if (mode == cf.gg.mode()) l.chMeshColor(tile, new Color32(0, 255, 0, 255));

        float icon_x = cf.gg.small() ? 1.314225f * s : 1.485f * s;
        var icon = l.menu_sprite3(tile, cf.g.mat_modes, icon_x, icon_x * 5 * 0.125f, 0, 0, 0, 1, 1, 0);
        OverTile(icon, tile);
        l.uv_qremap(icon, ModeTile(mode));
    }

    /// <summary>The play-mode dialog's picture of a mode.</summary>
    public static float[] ModeTile(int mode) => mode switch
    {
        2 => a_modes.mode2,
        3 => a_modes.mode3,
        4 => a_modes.mode4,
        5 => a_modes.mode5,
        _ => a_modes.mode1,
    };
}
