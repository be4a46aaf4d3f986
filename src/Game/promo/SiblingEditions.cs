namespace Paintpots.Game;

/// <summary>
/// The sibling editions of the product line that cross-promotion shows, by product id: colouring
/// editions 0–9, dots 10–13, memory 20–23. The counts are fixed, whatever this build leaves out.
/// </summary>
public static class SiblingEditions
{
    /// <summary>Colouring siblings a colouring build's menu lays out.</summary>
    public const int ColouringCount = 8;
    /// <summary>Dots siblings a colouring build's menu lays out.</summary>
    public const int DotsCount = 4;
    /// <summary>Memory siblings: none are promoted yet.</summary>
    public const int MemoryCount = 0;

    // The orders in which the menu shows them; edition 9 has no tile.
    private static readonly int[] ColouringOrder = [4, 7, 0, 2, 3, 5, 6, 1, 8];
    private static readonly int[] DotsOrder = [13, 10, 11, 12];

    /// <summary>Appends the colouring siblings, in menu order, leaving out this edition.</summary>
    public static void AddColouring(BuildQueries set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        AddOthers(set, list, ColouringOrder);
    }

    /// <summary>Appends the dots siblings, in menu order, leaving out this edition.</summary>
    public static void AddDots(BuildQueries set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        AddOthers(set, list, DotsOrder);
    }

    /// <summary>Appends the memory siblings: there are none to promote.</summary>
    public static void AddMemory(BuildQueries set, List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
    }

    /// <summary>Appends every sibling: colouring, dots, memory.</summary>
    public static void AddAll(BuildQueries set, List<int> list)
    {
        AddColouring(set, list);
        AddDots(set, list);
        AddMemory(set, list);
    }

    private static void AddOthers(BuildQueries set, List<int> list, int[] order)
    {
        int own = set.ProductId("none");
        foreach (int id in order)
            if (id != own) list.Add(id);
    }
}
