using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>What a script looks for on the screen: the page, its regions and the pots of the palette.</summary>
internal sealed class PlayScene
{
    private readonly World world;
    private readonly gl gl;
    private readonly GameRun run;

    public PlayScene(GameRun run)
    {
        this.run = run;
        world = run.World;
        gl = run.gl;
    }

    private cf? cf => run.cf;

    /// <summary>The game has built its scene, and no page change is asked for or loading.</summary>
    public bool PageSettled =>
        cf?.gg != null && !gl.nado_meniat_scenu
        && world.Find("level")?.GetComponent<PageLoader>() is { pack_is_loading: false };

    /// <summary>The page's regions, in the order the page built them.</summary>
    public List<PageElement> Regions() =>
        world.Find("level")?.Children
            .Select(c => c.GetComponent<PageElement>())
            .OfType<PageElement>()
            .Where(r => !r.IsDestroyed)
            .ToList() ?? [];

    /// <summary>A region shows and takes taps.</summary>
    public static bool Shows(PageElement region) => region.col is { IsActiveAndEnabled: true };

    /// <summary>Region el+<paramref name="num"/>, or null when the page has none.</summary>
    public PageElement? Region(int num) =>
        world.Find("level")?.FindChild("el" + num)?.GetComponent<PageElement>();

    /// <summary>The tappable part of pot <paramref name="slot"/>, or null when the palette has no such pot.</summary>
    public ColorPot? Pot(int slot)
    {
        var pot = world.Find("colors")?.FindChild("color" + slot);
        if (pot == null || pot.IsDestroyed) return null;
        return pot.GetComponentInChildren<ColorPot>();
    }

    /// <summary>How many pots the palette shows.</summary>
    public int PotCount() =>
        world.Find("colors")?.Children
            .Count(c => !c.IsDestroyed && c.Name.StartsWith("color", StringComparison.Ordinal)) ?? 0;

    /// <summary>
    /// The pot a player takes for a region: its own colour in the numbered modes; in the free
    /// modes the fixed palette has other colours, so the region's colour number picks a pot.
    /// </summary>
    public int PotFor(PageElement region)
    {
        if (cf!.gg.is_vyn() || Pot(region.color_num) != null) return region.color_num;
        int count = PotCount();
        return count == 0 ? region.color_num : region.color_num % count;
    }

    /// <summary>The regions a player would still tap: shown, uncoloured, and in free play not already following a coloured link.</summary>
    public List<PageElement> OpenRegions()
    {
        bool numbered = cf!.gg.is_vyn();
        return Regions()
            .Where(r => Shows(r) && !cf!.gg.get_color_state(r.num)
                && (numbered || r.smallflag == 0 || !cf!.gg.get_color_state(r.smallflag)))
            .ToList();
    }

    /// <summary>How many regions of the page are coloured.</summary>
    public int ColouredCount => cf!.gg.colored_quantity();

    /// <summary>How many colourable regions the page has.</summary>
    public int RegionCount => gl.set_quantity;

    /// <summary>Every region of the page is coloured.</summary>
    public bool PageComplete => gl.set_quantity > 0 && cf!.gg.colored_quantity() >= gl.set_quantity;

    /// <summary>The brush holds the pot's colour already.</summary>
    public bool BrushHolds(int slot) => !gl.brush_clean && gl.color_selected == slot;
}
