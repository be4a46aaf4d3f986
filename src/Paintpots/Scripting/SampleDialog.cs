using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>
/// A dialog of every widget, opened by a script's <c>dialog sample</c> line to look at the dialog
/// framework in the window: a face over the dimming backdrop, a title, a ticked checkbox, pictures
/// and a labelled close button. A tap beside it closes it too.
/// </summary>
public sealed class SampleDialog : BaseMenu
{
    public override void MenuCreate()
    {
        var root = gameObject;
        var face = l.menu_bg2(root, cf.g.mat_menu, gl.def.backgr.xs, gl.def.backgr.ys, 0, 0, 1);
        l.uv_qremap(face, a_menu.dialog);
        l.menu_text2(root, "Paintpots", 0, 2.6f, 1.2f, gl.def.fg, gl.def.bg, 0, 0);
        // Sprites stand at a positive z, which the dialog's half turn brings in front of the face.
        l.uv_qremap(l.menu_sprite22(root, cf.g.mat_menu, 1.2f, 1.2f, -2.5f, 0.6f, 0.1f, 0, 1, 0), a_menu.star);
        l.uv_qremap(l.menu_sprite3(root, cf.g.mat_menu, 1.2f, 1.2f, 0, 0.6f, 0.1f, 0, 1, 0), a_menu.palitra_circle);
        var box = l.menu_checkbox3(root, cf.g.mat_menu3, 1.2f, 1.2f, typeof(SampleCheckbox), -2.5f, -0.2f, 0.6f, 1);
        l.uv_qremap(box, a_menu.set_checked);
        var close = l.menu_button3(root, "close", 4, 4 * gl.def.b1.ratio, cf.g.mat_menu2, typeof(DefaultButtonClose), 0, -0.2f, -2.2f, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.button_1_1);
        l.menu_text2(close, "OK", 0, 0, 1.2f, gl.def.b1fg, gl.def.b1bg, 1, 0);
    }

    public override void MenuUpdate()
    {
    }

    public override void MenuDestroy()
    {
    }
}
