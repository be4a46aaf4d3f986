namespace Paintpots.Game;

/// <summary>
/// The sibling editions of the product line that cross-promotion shows, by product id: colouring
/// editions 0–9, dots 10–13, memory 20–23. The counts are fixed, whatever this build leaves out.
/// </summary>
public static class ads
{
    /// <summary>Colouring siblings a colouring build's menu lays out.</summary>
    public const int total_vyn = 8;
    /// <summary>Dots siblings a colouring build's menu lays out.</summary>
    public const int total_dots = 4;
    /// <summary>Memory siblings: none are promoted yet.</summary>
    public const int total_mem = 0;

    // The orders in which the menu shows them; edition 9 has no tile.
    private static readonly int[] VynOrder = [4, 7, 0, 2, 3, 5, 6, 1, 8];
    private static readonly int[] DotsOrder = [13, 10, 11, 12];

    /// <summary>Appends the colouring siblings, in menu order, leaving out this edition.</summary>
    public static void init_vyn(set set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        AddOthers(set, list, VynOrder);
    }

    /// <summary>Appends the dots siblings, in menu order, leaving out this edition.</summary>
    public static void init_dots(set set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        AddOthers(set, list, DotsOrder);
    }

    /// <summary>Appends the memory siblings: there are none to promote.</summary>
    public static void init_mem(set set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
    }

    /// <summary>Appends every sibling: colouring, dots, memory.</summary>
    public static void init_all(set set, List<int> list)
    {
        init_vyn(set, list);
        init_dots(set, list);
        init_mem(set, list);
    }

    private static void AddOthers(set set, List<int> list, int[] order)
    {
        int own = set.PRODUCT_ID("none");
        foreach (int id in order)
            if (id != own) list.Add(id);
    }
}
