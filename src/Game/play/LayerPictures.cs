/*
 * Compares the coloured count with two thresholds each frame and swaps the picture on "bg-level"
 * when Layer no longer fits.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The layer changer of layered pages: swaps the page picture as layers are completed.</summary>
public sealed class LayerPictures : GameBehaviour
{
    public int Layer;
    public int Layer2At = 99999;
    public int Layer3At = 99999;

    protected override void Update()
    {
        int q = Cache.Configuration.ColouredCount();
        if (Layer is 1 or 2 && q < Layer2At) Show(0, Atlases.ColouringPage.page_l1);
        // Each check sees the Layer just set, so a count past both thresholds goes from 0 to 2
        // within one frame.
        if (Layer == 0 && q >= Layer2At) Show(1, Atlases.ColouringPage.page_l2);
        if (Layer == 1 && q >= Layer3At) Show(2, Atlases.ColouringPage.page_p);
    }

    private void Show(int newLevel, float[] entry)
    {
        Layer = newLevel;
        var bg = GameObject.World.Find("bg-level");
        if (bg != null) Toolkit.ShowAtlasEntry(bg, entry);
    }
}
