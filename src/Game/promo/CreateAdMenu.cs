using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The tap of a strip tile or of the menu's switch button: closes the dialog and opens the cross-promotion menu on a family's page.</summary>
public sealed class CreateAdMenu : GameBehaviour
{
    public DefaultMenu? menu;
    /// <summary>The family page to open: 1 colouring, 2 dots, 3 memory.</summary>
    public int num = 1;
    /// <summary>The product id of the tapped tile, or −1.</summary>
    public int selected = -1;
    /// <summary>The dialog was reached through the parental gate.</summary>
    public bool forceprotect;

    protected override void Start() => menu = GetComponent<DefaultMenuButton>()?.menu;

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (menu is { emerge: true } or { delete: true }) return;
        gl.delete_menu = true;
        l.menu_bg_off();
        gl.admenu = num;
        var opened = l.create_menu(World, typeof(AdMenu))?.GetComponent<AdMenu>();
        if (opened == null) return;
        opened.forceprotect = forceprotect;
        opened.selected = selected;
    }
}
