using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>A drawn line that is not a region edge (whiskers, a smile): layer, line work and width, in page units.</summary>
public sealed record DetailLine(int Layer, Geometry Lines, double Width)
{
    /// <summary>How many of the page's filled shapes come before the line in the drawing (it lies on those).</summary>
    public int ShapesBefore { get; init; }
}
