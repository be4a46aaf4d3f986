using Paintpots.Engine;

namespace Paintpots.Game.Tests.menus;

/// <summary>A dialog built from every widget builder, as the game's dialogs are: face and backdrop first, then content.</summary>
public sealed class WidgetDialog : BaseMenu
{
    /// <summary>Whether a tap beside the dialog closes the next one opened.</summary>
    public static int ClickToExit = 1;
    public int Builds, Updates, Destroys;

    public override void MenuCreate()
    {
        Builds++;
        var root = gameObject;
        l.uv_qremap(l.menu_bg2(root, cf.g.mat_menu, gl.def.backgr.xs, gl.def.backgr.ys, 0, 0, ClickToExit), a_menu.dialog);
        var close = l.menu_button3(root, "close", 3, 1.26f, cf.g.mat_menu2, typeof(DefaultButtonClose), 0, -0.2f, -2.2f, 1.1f, 0.75f);
        l.uv_qremap(close, a_menu.button_1_1);
        l.menu_text2(close, "OK", 0, 0, 1.2f, gl.def.b1fg, gl.def.b1bg, 1, 0);
        l.menu_button2(root, "textured", 2, 2, "menu.pak/menub", typeof(WidgetAction), 3, -0.2f, 0, 1.1f);
        l.menu_checkbox3(root, cf.g.mat_menu3, 1, 1, typeof(WidgetAction), -3, -0.2f, 0, 1);
        l.menu_text2(root, "Title", 0, 3, 1, gl.def.fg, gl.def.bg, 0, 0);
        l.menu_sprite2(root, cf.g.mat_menu, 1, 1, 2, 2, 0.1f, 0, 1, 0);
        l.menu_sprite2(root, "menu.pak/menub", 1, 1, -2, 2, 0.1f, 0, 1, 7);
        l.menu_sprite22(root, cf.g.mat_menu, 1, 1, 2, -2, 0.1f, 0, 1, 3);
        l.menu_sprite3(root, cf.g.mat_menu, 1, 1, -2, -2, 0.1f, 0, 1, 0);
        l.menu_sprite2(close, "menu.pak/menub", 1, 1, 5, -0.1f, 0, 1, 1, 7);
    }

    public override void MenuUpdate() => Updates++;

    public override void MenuDestroy() => Destroys++;
}

/// <summary>A plain second dialog for hand-over tests: a textured face without a backdrop.</summary>
public sealed class SecondDialog : BaseMenu
{
    public override void MenuCreate() => l.menu_bg2(gameObject, "menu.pak/menub", 5, 5, 0, 0);
    public override void MenuUpdate() { }
    public override void MenuDestroy() { }
}

/// <summary>A widget's action: counts its presses, reached by taps as every clickable is.</summary>
public sealed class WidgetAction : GameBehaviour
{
    public int Downs;

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown() => Downs++;
}
