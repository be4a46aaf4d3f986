namespace Paintpots.ContentBuilder.Pages;

/// <summary>What the game's tables must know of one built page: its check text and region totals.</summary>
public sealed record PageSummary(int Page, string Crc, int NormalCount, int HardCount, int LayeredCount);
