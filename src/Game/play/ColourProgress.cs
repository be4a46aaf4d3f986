using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// On "level": how many regions of each palette colour the page has and how many are still open,
/// counted again only when the page's regions or its coloured count change. The pots tick their
/// finished colours from it and the glow finds the open regions of the brush's colour.
/// </summary>
public sealed class ColourProgress : GameBehaviour
{
    private const int Slots = 10;

    private readonly int[] total = new int[Slots];
    private readonly int[] open = new int[Slots];
    private readonly List<Region> regions = new();
    private int seenChildren = -1, seenColoured = -1, seenMode = -1;

    /// <summary>The counts describe the page on show (false while a page loads).</summary>
    public bool Ready { get; private set; }

    /// <summary>The page's regions, as last counted.</summary>
    public IReadOnlyList<Region> Regions => regions;

    /// <summary>The page has regions of <paramref name="slot"/>'s colour and every one is coloured.</summary>
    public bool IsFinished(int slot) => Ready && slot is >= 0 and < Slots && total[slot] > 0 && open[slot] == 0;

    /// <summary>Regions of <paramref name="slot"/>'s colour still to colour.</summary>
    public int OpenOf(int slot) => Ready && slot is >= 0 and < Slots ? open[slot] : 0;

    public static ColourProgress? Of(World world) => world.Find("level")?.GetComponent<ColourProgress>();

    protected override void Update()
    {
        var config = Cache.Configuration;
        if (State.PageChangeRequested || !config.IsNumberedMode())
        {
            Ready = false;
            seenChildren = -1;
            return;
        }
        int children = GameObject.Children.Count, coloured = config.ColouredCount(), mode = config.PlayMode();
        if (Ready && children == seenChildren && coloured == seenColoured && mode == seenMode) return;
        (seenChildren, seenColoured, seenMode) = (children, coloured, mode);
        Count(config);
    }

    private void Count(Config config)
    {
        Array.Clear(total);
        Array.Clear(open);
        regions.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.IsDestroyRequested || child.GetComponent<Region>() is not { } region) continue;
            regions.Add(region);
            if (region.ColourNumber is < 0 or >= Slots) continue;
            total[region.ColourNumber]++;
            if (!config.IsColoured(region.Number)) open[region.ColourNumber]++;
        }
        Ready = regions.Count > 0;
    }
}
