namespace Paintpots.Game;

/// <summary>
/// A regions text as read: its header, the well-formed region lines in text order, and whether the
/// whole text was well formed. When it was not, <see cref="Regions"/> still holds every good line
/// (each knows its own line, so layers stay right) and <see cref="Ok"/> is false.
/// </summary>
public sealed record PageRegions(RegionsHeader Header, IReadOnlyList<RegionLine> Regions, bool Ok)
{
    /// <summary>
    /// Where a region of this page belongs. Its layer and number come from the header, so that the
    /// stored progress keys stay the same whatever line is damaged; the count of coloured regions
    /// after which its layer shows comes from the regions actually read, since a layer waiting for
    /// a region that was never built would never show and the page could never be finished.
    /// </summary>
    public RegionLayer LayerOf(RegionLine region)
    {
        var layer = Header.LayerOf(region.Line);
        return layer with { ShowAfter = ShowAfter(layer.Layer) };
    }

    /// <summary>How many regions must be coloured before layer <paramref name="layer"/> (0–2) shows.</summary>
    public int ShowAfter(int layer)
    {
        if (layer <= 0) return 0;
        int before = 0;
        foreach (var region in Regions)
            if (Header.LayerOf(region.Line).Layer < layer) before++;
        return before;
    }
}
