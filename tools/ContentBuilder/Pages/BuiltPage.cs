using Paintpots.ContentBuilder.Pages.Regions;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>One page built in memory: its summary, the pack's entries in file order and the geometry they came from.</summary>
public sealed record BuiltPage(PageSummary Summary, IReadOnlyList<(string Name, byte[] Data)> Entries, PageLayout Layout);
