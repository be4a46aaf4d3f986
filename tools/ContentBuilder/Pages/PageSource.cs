using NetTopologySuite.Geometries;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>A page as read from its SVG: palette, filled shapes in painter's order, detail lines and hard-mode cuts.</summary>
public sealed class PageSource(string name, IReadOnlyList<SKColor> palette, IReadOnlyList<PageShape> shapes,
    IReadOnlyList<DetailLine> details, Geometry cuts)
{
    /// <summary>The page's name in messages, such as "page03".</summary>
    public string Name { get; } = name;
    public IReadOnlyList<SKColor> Palette { get; } = palette;
    /// <summary>Filled shapes, layer 0 first, each layer in document order (later shapes lie on top).</summary>
    public IReadOnlyList<PageShape> Shapes { get; } = shapes;
    public IReadOnlyList<DetailLine> Details { get; } = details;
    /// <summary>Extra lines that cut the hard-mode regions; an empty geometry when the page has none.</summary>
    public Geometry Cuts { get; } = cuts;
    /// <summary>Filled line art, drawn dark in the line pictures and never a region.</summary>
    public IReadOnlyList<InkShape> Ink { get; init; } = [];
    /// <summary>What the builder did for the author or left out (merged colours, text not drawn), one sentence each.</summary>
    public IReadOnlyList<string> Notes { get; init; } = [];

    /// <summary>Whether the page is a drawing from any editor rather than a house page, so the builder tidies it for play.</summary>
    public bool Drawing { get; init; }

    /// <summary>This source with other shapes, layers or line art, the rest kept.</summary>
    public PageSource With(IReadOnlyList<PageShape> shapes, IReadOnlyList<InkShape>? ink = null, IReadOnlyList<DetailLine>? details = null) =>
        new(Name, Palette, shapes, details ?? Details, Cuts) { Ink = ink ?? Ink, Notes = Notes, Drawing = Drawing };
}
