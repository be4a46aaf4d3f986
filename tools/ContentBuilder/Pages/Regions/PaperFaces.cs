using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using Paintpots.ContentBuilder.Pages.Palette;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// An outline drawn as one dark filled shape encloses areas that are not filled at all: the paper
/// shows through. Like the areas stroked lines enclose, each becomes a white area under
/// everything drawn, so filled shapes still cover it and only the paper left open is coloured.
/// </summary>
public static class PaperFaces
{
    public static PageSource Apply(PageSource source)
    {
        // Dark fills broad enough to stay regions (an outline thick at the ears, a black nose
        // joined to it) enclose paper as well as the thin ones.
        var dark = source.Palette.Select(c => OkLab.From(c).L < InkFinder.DarkLightness).ToArray();
        var outlines = source.Ink.Select(s => s.Area).Concat(source.Shapes.Where(s => dark[s.Color] && !s.Area.IsEmpty).Select(s => s.Area)).ToList();
        if (outlines.Count == 0) return source;
        var ink = UnaryUnionNG.Union(outlines, PageArea.Factory, PageArea.Precision);
        var faces = new List<Geometry>();
        for (int i = 0; i < ink.NumGeometries; i++)
        {
            if (ink.GetGeometryN(i) is not Polygon p) continue;
            foreach (var hole in p.InteriorRings)
            {
                var face = PageArea.Factory.CreatePolygon(hole.Coordinates);
                if (face.Area < VisibleParts.MinArea) continue;
                var open = PageGeometry.Overlay(face, ink, SpatialFunction.Difference);
                if (open.Area >= VisibleParts.MinArea) faces.Add(open);
            }
        }
        if (faces.Count == 0) return source;

        var palette = source.Palette.ToList();
        int white = palette.IndexOf(SKColors.White);
        if (white < 0 && palette.Count < PageLimits.Colors) { palette.Add(SKColors.White); white = palette.Count - 1; }
        if (white < 0) white = Enumerable.Range(0, palette.Count).OrderByDescending(c => OkLab.From(palette[c]).L).First();
        string where = $"{source.Name} outline (the areas it encloses)";
        // An area that encloses others is painted first, so they lie on it.
        var shapes = faces.OrderByDescending(f => f.Area).Select((f, k) => new PageShape("paper" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, white, f) { Where = where })
            .Concat(source.Shapes).ToList();
        // Lines keep lying on the shapes they were drawn over.
        var details = source.Details.Select(d => d with { ShapesBefore = d.ShapesBefore + faces.Count }).ToList();
        return new PageSource(source.Name, palette, shapes, details, source.Cuts) { Ink = source.Ink, Notes = source.Notes, Drawing = source.Drawing };
    }
}
