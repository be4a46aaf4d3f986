namespace Paintpots.Game;

/// <summary>
/// Where a region line of a layered page belongs: its layer (0–2), how many regions must be
/// coloured before it shows, and what to add to its per-layer number to make it unique on the page.
/// </summary>
public readonly record struct RegionLayer(int Layer, int ShowAfter, int NumberOffset);
