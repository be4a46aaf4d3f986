using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>One filled shape of a page source: its layer, palette colour and area in page units.</summary>
public sealed record PageShape(string Id, int Layer, int Color, Geometry Area)
{
    /// <summary>The element it came from, as messages name it (page, element, id and line).</summary>
    public string Where { get; init; } = "";
}
