using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>What a script looks for on the screen: the page, its regions and the pots of the palette.</summary>
internal static class PlayScene
{
    /// <summary>The game has built its scene, and no page change is asked for or loading.</summary>
    public static bool PageSettled =>
        cf.gg != null && !gl.nado_meniat_scenu
        && GameObject.Find("level")?.GetComponent<PageLoader>() is { pack_is_loading: false };

    /// <summary>The page's regions, in the order the page built them.</summary>
    public static List<PageElement> Regions() =>
        GameObject.Find("level")?.Children
            .Select(c => c.GetComponent<PageElement>())
            .OfType<PageElement>()
            .Where(r => !r.IsDestroyed)
            .ToList() ?? [];

    /// <summary>A region shows and takes taps.</summary>
    public static bool Shows(PageElement region) => region.col is { IsActiveAndEnabled: true };

    /// <summary>Region el+<paramref name="num"/>, or null when the page has none.</summary>
    public static PageElement? Region(int num) =>
        GameObject.Find("level")?.FindChild("el" + num)?.GetComponent<PageElement>();

    /// <summary>The tappable part of pot <paramref name="slot"/>, or null when the palette has no such pot.</summary>
    public static ColorPot? Pot(int slot)
    {
        var pot = GameObject.Find("colors")?.FindChild("color" + slot);
        if (pot == null || pot.IsDestroyed) return null;
        return pot.GetComponentInChildren<ColorPot>();
    }

    /// <summary>How many pots the palette shows.</summary>
    public static int PotCount() =>
        GameObject.Find("colors")?.Children
            .Count(c => !c.IsDestroyed && c.Name.StartsWith("color", StringComparison.Ordinal)) ?? 0;

    /// <summary>
    /// The pot a player takes for a region: its own colour in the numbered modes; in the free
    /// modes the fixed palette has other colours, so the region's colour number picks a pot.
    /// </summary>
    public static int PotFor(PageElement region)
    {
        if (cf.gg.is_vyn() || Pot(region.color_num) != null) return region.color_num;
        int count = PotCount();
        return count == 0 ? region.color_num : region.color_num % count;
    }

    /// <summary>The regions a player would still tap: shown, uncoloured, and in free play not already following a coloured link.</summary>
    public static List<PageElement> OpenRegions()
    {
        bool numbered = cf.gg.is_vyn();
        return Regions()
            .Where(r => Shows(r) && !cf.gg.get_color_state(r.num)
                && (numbered || r.smallflag == 0 || !cf.gg.get_color_state(r.smallflag)))
            .ToList();
    }

    /// <summary>Every region of the page is coloured.</summary>
    public static bool PageComplete => gl.set_quantity > 0 && cf.gg.colored_quantity() >= gl.set_quantity;

    /// <summary>The brush holds the pot's colour already.</summary>
    public static bool BrushHolds(int slot) => !gl.brush_clean && gl.color_selected == slot;
}
