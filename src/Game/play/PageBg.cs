using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The layer changer of layered pages: swaps the page picture as layers are completed.</summary>
public sealed class PageBg : GameBehaviour
{
    public int level;
    public int bg2 = 99999;
    public int bg3 = 99999;

    protected override void Update()
    {
        int q = cf.gg.colored_quantity();
        if (level is 1 or 2 && q < bg2) Show(0, a.vyn_page.page_l1);
        if (level == 0 && q >= bg2) Show(1, a.vyn_page.page_l2);
        if (level == 1 && q >= bg3) Show(2, a.vyn_page.page_p);
    }

    private void Show(int newLevel, float[] entry)
    {
        level = newLevel;
        var bg = gameObject.World.Find("bg-level");
        if (bg != null) l.uv_qremap(bg, entry);
    }
}
