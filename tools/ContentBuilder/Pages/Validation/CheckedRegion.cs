using NetTopologySuite.Geometries;
using RegionLine = Paintpots.ContentBuilder.Pages.Output.RegionLine;

namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>A checked region of a list: its line, the number the game gives it, its layer and area.</summary>
internal sealed record CheckedRegion(RegionLine Line, int GameNumber, int Layer, Geometry Area);
