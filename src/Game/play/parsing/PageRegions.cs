namespace Paintpots.Game;

/// <summary>
/// A regions text as read: its header, the well-formed region lines in text order, and whether the
/// whole text was well formed. When it was not, <see cref="regions"/> still holds every good line
/// (each knows its own line, so layers stay right) and <see cref="ok"/> is false.
/// </summary>
public sealed record PageRegions(RegionsHeader header, IReadOnlyList<RegionLine> regions, bool ok);
