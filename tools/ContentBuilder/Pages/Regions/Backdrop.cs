using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// A drawing of very few parts (an orange, a road sign, a smiling face) is set on a backdrop: the
/// paper round it becomes one more area to colour, sky blue, under everything drawn, as a
/// colouring book leaves the page round a picture to colour too.
/// </summary>
public static class Backdrop
{
    public const string Id = "backdrop";

    /// <summary>Sky blue, the child's palette's own.</summary>
    public static readonly SKColor Colour = Palette.ChildPalette.Colours[4];

    /// <summary>How messages name the backdrop of a page.</summary>
    public static string Where(string pageName) => $"{pageName} backdrop (the paper round the drawing)";

    public static bool Has(PageSource source) => source.Shapes.Count > 0 && source.Shapes[0].Id == Id;

    public static PageSource Add(PageSource source)
    {
        var area = source.Ink.Count == 0 ? PageArea.Rectangle()
            : PageGeometry.Overlay(PageArea.Rectangle(), UnaryUnionNG.Union(source.Ink.Select(i => i.Area).ToList(), PageArea.Factory, PageArea.Precision), SpatialFunction.Difference);
        var palette = source.Palette.ToList();
        int colour = palette.IndexOf(Colour);
        if (colour < 0 && palette.Count < PageLimits.Colors) { palette.Add(Colour); colour = palette.Count - 1; }
        if (colour < 0) colour = Enumerable.Range(0, palette.Count).OrderBy(c => Palette.OkLab.From(palette[c]).Distance(Palette.OkLab.From(Colour))).First();
        var backdrop = new PageShape(Id, 0, colour, area) { Where = Where(source.Name) };
        var details = source.Details.Select(d => d with { ShapesBefore = d.ShapesBefore + 1 }).ToList();
        var notes = source.Notes.Append($"{source.Name}: the drawing has few parts to colour, so the paper round it is a sky-blue backdrop to colour too.").ToList();
        return new PageSource(source.Name, palette, source.Shapes.Prepend(backdrop).ToList(), details, source.Cuts) { Ink = source.Ink, Notes = notes, Drawing = source.Drawing };
    }
}
