namespace Paintpots.Game;

/// <summary>The sibling editions of the product line that have a cross-promotion tile.</summary>
public static class ads
{
    /// <summary>Product ids of every edition with a tile (0–8, 10–13, 20–23) except this one.</summary>
    public static List<int> init_all()
    {
        int own = set.PRODUCT_ID("none");
        var ids = new List<int>();
        foreach (int id in Enumerable.Range(0, 9).Concat(Enumerable.Range(10, 4)).Concat(Enumerable.Range(20, 4)))
            if (id != own) ids.Add(id);
        return ids;
    }
}
