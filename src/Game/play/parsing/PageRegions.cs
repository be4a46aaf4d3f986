namespace Paintpots.Game;

/// <summary>
/// A regions text as read: its header, the well-formed region lines in text order, and whether the
/// whole text was well formed. When it was not, <see cref="regions"/> still holds every good line
/// (each knows its own line, so layers stay right) and <see cref="ok"/> is false.
/// </summary>
public sealed record PageRegions(RegionsHeader header, IReadOnlyList<RegionLine> regions, bool ok)
{
    /// <summary>
    /// Where a region of this page belongs. Its layer and number come from the header, so that the
    /// stored progress keys stay the same whatever line is damaged; the count of coloured regions
    /// after which its layer shows comes from the regions actually read, since a layer waiting for
    /// a region that was never built would never show and the page could never be finished.
    /// </summary>
    public RegionLayer LayerOf(RegionLine region)
    {
        var layer = header.LayerOf(region.line);
        return layer with { show_after = ShowAfter(layer.layer) };
    }

    /// <summary>How many regions must be coloured before layer <paramref name="layer"/> (0–2) shows.</summary>
    public int ShowAfter(int layer)
    {
        if (layer <= 0) return 0;
        int before = 0;
        foreach (var region in regions)
            if (header.LayerOf(region.line).layer < layer) before++;
        return before;
    }
}
