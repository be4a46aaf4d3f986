namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Where a region's label sits (page units), the radius of the free circle around that point, the
/// label's size and its form without (<see cref="Type"/>) and with (<see cref="SmallType"/>) large labels:
/// 1 one digit, 2 an operation laid out across, 3 an operation laid out downwards.
/// </summary>
public sealed record RegionLabel(double X, double Y, double Radius, double Scale, int Type, int SmallType);
