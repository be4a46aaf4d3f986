using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The "Remind me later" checkbox of the rating prompt: its tick is the shared <c>app_rate_later</c>.</summary>
public sealed class ShButtons : GameBehaviour
{
    private const float CheckAspect = 0.6953096f / 0.92807335f;

    /// <summary>0: the "Remind me later" checkbox, the only kind made.</summary>
    public float type;
    public int mode = 1;
    public float s = 1;
    /// <summary>The tick.</summary>
    public GameObject? fg;
    public DefaultMenu? menu;

    protected override void Start()
    {
        menu = GetComponent<DefaultMenuButton>()?.menu;
        if (type != 0) return;
        l.uv_qremap(gameObject, a_menu.set_empty);
        fg = l.menu_sprite3(gameObject, cf.g.mat_menu3, 1.32f * s * 1.02f, 1.32f * s * CheckAspect * 1.02f, 0, 0, 0, 1, 1, 0);
        l.uv_qremap(fg, a_menu.set_checked);
        fg.SetActive(cf.gg.s.app_rate_later != 0);
    }

    protected override void OnPointerDown()
    {
        if (gl.input is gl.Input.Mouse or gl.Input.Touch) OnDown();
    }

    public void OnDown()
    {
        if (menu is { delete: true } || type != 0) return;
        bool later = cf.gg.s.app_rate_later != 1;
        cf.gg.s.app_rate_later = later ? 1 : 0;
        fg?.SetActive(later);
    }
}
