using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Opens a stored outside link: directly when its dialog was reached through the gate, otherwise through it, closing the dialog.</summary>
public sealed class OpenUrlButton : GameBehaviour
{
    public string url = GameSettings.HomePageUrl;
    /// <summary>Open without the gate; the dialog stays open.</summary>
    public bool forceprotect;
    public DefaultMenu? menu;

    protected override void Start() => menu = GetComponent<DefaultMenuButton>()?.menu;

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (menu is { emerge: true } or { delete: true }) return;
        if (forceprotect)
        {
            l.url_raw_open(Run, url, false);
            return;
        }
        gl.delete_menu = true;
        l.menu_bg_off();
        l.url_protected_open(Run, url, false);
    }
}
