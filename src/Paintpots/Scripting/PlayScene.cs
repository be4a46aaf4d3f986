using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Scripting;

/// <summary>What a script looks for on the screen: the page, its regions and the pots of the palette.</summary>
internal sealed class PlayScene
{
    private readonly World world;
    private readonly RunState gl;
    private readonly GameRun run;

    public PlayScene(GameRun run)
    {
        this.run = run;
        world = run.World;
        gl = run.State;
    }

    private ResourceCache? cf => run.Cache;

    /// <summary>The game has built its scene, and no page change is asked for or loading.</summary>
    public bool PageSettled =>
        cf?.Configuration != null && !gl.PageChangeRequested
        && world.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false };

    /// <summary>The page's regions, in the order the page built them.</summary>
    public List<Region> Regions() =>
        world.Find("level")?.Children
            .Select(c => c.GetComponent<Region>())
            .OfType<Region>()
            .Where(r => !r.IsDestroyed)
            .ToList() ?? [];

    /// <summary>A region shows and takes taps.</summary>
    public static bool Shows(Region region) => region.Collider is { IsActiveAndEnabled: true };

    /// <summary>Region el+<paramref name="num"/>, or null when the page has none.</summary>
    public Region? Region(int num) =>
        world.Find("level")?.FindChild("el" + num)?.GetComponent<Region>();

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
    public int PotFor(Region region)
    {
        if (cf!.Configuration.IsNumberedMode() || Pot(region.ColourNumber) != null) return region.ColourNumber;
        int count = PotCount();
        return count == 0 ? region.ColourNumber : region.ColourNumber % count;
    }

    /// <summary>The regions a player would still tap: shown, uncoloured, and in free play not already following a coloured link.</summary>
    public List<Region> OpenRegions()
    {
        bool numbered = cf!.Configuration.IsNumberedMode();
        return Regions()
            .Where(r => Shows(r) && !cf!.Configuration.IsColoured(r.Number)
                && (numbered || r.SmallFlag == 0 || !cf!.Configuration.IsColoured(r.SmallFlag)))
            .ToList();
    }

    /// <summary>How many regions of the page are coloured.</summary>
    public int ColouredCount => cf!.Configuration.ColouredCount();

    /// <summary>How many colourable regions the page has.</summary>
    public int RegionCount => gl.RegionTotal;

    /// <summary>Every region of the page is coloured.</summary>
    public bool PageComplete => gl.RegionTotal > 0 && cf!.Configuration.ColouredCount() >= gl.RegionTotal;

    /// <summary>The brush holds the pot's colour already.</summary>
    public bool BrushHolds(int slot) => !gl.BrushClean && gl.SelectedPot == slot;
}
