namespace Paintpots.Game;

/// <summary>
/// Line 0 of a regions text: the number of regions, and for the layered modes how many belong to
/// layers 0 and 1 (layer 2 takes the rest). Plain pages have <see cref="c0"/> = <see cref="c1"/> = 0.
/// </summary>
public readonly record struct RegionsHeader(bool layered, int total, int c0, int c1)
{
    /// <summary>The regions of layer 2.</summary>
    public int c2 => total - c0 - c1;

    /// <summary>
    /// The layer of the region read from line <paramref name="line"/> (from 1): the lines come
    /// layer by layer, and a layer shows once every region of the layers before it is coloured.
    /// </summary>
    public RegionLayer LayerOf(int line)
    {
        if (!layered || line <= c0) return new RegionLayer(0, 0, 0);
        if (line <= c0 + c1) return new RegionLayer(1, c0, c0);
        return new RegionLayer(2, c0 + c1, c0 + c1);
    }
}
