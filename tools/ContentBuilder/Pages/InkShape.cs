using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>Line art drawn as a filled shape (a dark outline, a black gap between parts): its layer and area in page units.</summary>
public sealed record InkShape(int Layer, Geometry Area);
