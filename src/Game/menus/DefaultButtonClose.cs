using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The action of a dialog's close button: closes the dialog and, when <see cref="show"/> names
/// one ("settings", "pages", "about"), opens that dialog, which waits for this one to finish closing.
/// </summary>
public sealed class DefaultButtonClose : GameBehaviour
{
    public DefaultMenu? menu;
    /// <summary>The dialog to open after closing: "settings", "pages", "about" or "none".</summary>
    public string show = "none";

    protected override void Start() => menu = GetComponent<DefaultMenuButton>()?.menu;

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (menu is { delete: true }) return;
        gl.delete_menu = true;
        l.menu_bg_off();
        switch (show)
        {
            case "settings": l.create_menu(World, "Settings"); break;
            case "pages": l.create_menu(World, "PagesMenu"); break;
            case "about": l.create_menu(World, "About"); break;
        }
    }
}
