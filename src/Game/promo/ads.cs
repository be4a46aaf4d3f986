namespace Paintpots.Game;

/// <summary>
/// The sibling editions of the product line that cross-promotion shows, by product id: colouring
/// editions 0–9, dots 10–13, memory 20–23. The counts are fixed, whatever this build leaves out.
/// </summary>
public static class ads
{
    /// <summary>Colouring siblings a colouring build's menu lays out.</summary>
    public static int total_vyn;
    /// <summary>Dots siblings a colouring build's menu lays out.</summary>
    public static int total_dots;
    /// <summary>Memory siblings: none are promoted yet.</summary>
    public static int total_mem;

    // The orders in which the menu shows them; edition 9 has no tile.
    private static readonly int[] VynOrder = [4, 7, 0, 2, 3, 5, 6, 1, 8];
    private static readonly int[] DotsOrder = [13, 10, 11, 12];

    /// <summary>Appends the colouring siblings, in menu order, leaving out this edition.</summary>
    public static void init_vyn(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        total_vyn = 8;
        AddOthers(list, VynOrder);
    }

    /// <summary>Appends the dots siblings, in menu order, leaving out this edition.</summary>
    public static void init_dots(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        total_dots = 4;
        AddOthers(list, DotsOrder);
    }

    /// <summary>Appends the memory siblings: there are none to promote.</summary>
    public static void init_mem(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        total_mem = 0;
    }

    /// <summary>Appends every sibling: colouring, dots, memory.</summary>
    public static void init_all(List<int> list)
    {
        init_vyn(list);
        init_dots(list);
        init_mem(list);
    }

    private static void AddOthers(List<int> list, int[] order)
    {
        int own = set.PRODUCT_ID("none");
        foreach (int id in order)
            if (id != own) list.Add(id);
    }
}
