namespace Paintpots.Game;

/// <summary>
/// Line 0 of a regions text: the number of regions, and for the layered modes how many belong to
/// layers 0 and 1 (layer 2 takes the rest). Plain pages have <see cref="Layer0"/> = <see cref="Layer1"/> = 0.
/// </summary>
public readonly record struct RegionsHeader(bool Layered, int Total, int Layer0, int Layer1)
{
    /// <summary>The regions of layer 2.</summary>
    public int Layer2 => Total - Layer0 - Layer1;

    /// <summary>
    /// The layer of the region read from line <paramref name="line"/> (from 1): the lines come
    /// layer by layer, and a layer shows once every region of the layers before it is coloured.
    /// </summary>
    public RegionLayer LayerOf(int line)
    {
        if (!Layered || line <= Layer0) return new RegionLayer(0, 0, 0);
        if (line <= Layer0 + Layer1) return new RegionLayer(1, Layer0, Layer0);
        return new RegionLayer(2, Layer0 + Layer1, Layer0 + Layer1);
    }
}
