using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// One colourable region of a region list: its area in page units, palette colour, layer, label,
/// and the four links of its region line (region numbers of the same list, 0 for none).
/// </summary>
public sealed class PageRegion(Polygon area, int color, int layer)
{
    public Polygon Area { get; } = area;
    public int Color { get; } = color;
    public int Layer { get; } = layer;
    /// <summary>The element the region comes from, as messages name it.</summary>
    public string Where { get; init; } = "";

    /// <summary>The number written in the region line (counted from 1 within its layer in the layered list).</summary>
    public int Number { get; set; }
    /// <summary>The number the game gives the region once loaded (raised by the earlier layers in the layered list).</summary>
    public int GameNumber { get; set; }
    public string MeshName { get; set; } = "";
    public RegionLabel Label { get; set; } = null!;

    /// <summary>Numbered play with large labels: region whose colouring colours this one.</summary>
    public int SmallLink { get; set; }
    /// <summary>Numbered play with normal labels.</summary>
    public int BigLink { get; set; }
    /// <summary>Free play with normal labels: region whose colour this one takes.</summary>
    public int FreeLink { get; set; }
    /// <summary>Free play with large labels.</summary>
    public int FreeSmallLink { get; set; }
}
