using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Overlay;
using Paintpots.ContentBuilder.Pages.Palette;
using Paintpots.ContentBuilder.Pages.Regions;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// Reads a page SVG (conventions in docs/pages.md) into page units: x from the left edge, y up
/// from the bottom edge. A house page (top-level groups "layer0", "layer1", "layer2", "cuts" and a
/// view box of the page's shape) is read as drawn. Any other drawing is placed by its drawn
/// extent, centred in the page area with a margin; its visible shapes are one drawing whose
/// layers the builder chooses (<see cref="AutoLayers"/>), its colours are merged down to what a
/// page may have, and thin dark shapes become line art (<see cref="InkFinder"/>).
/// </summary>
public static class SvgPageReader
{
    private static readonly string[] LayerIds = ["layer0", "layer1", "layer2"];
    private const string CutsId = "cuts";

    /// <summary>Picture pixels kept free on every side of a fitted drawing.</summary>
    public const float FitMargin = 32;

    /// <param name="backdrop">Set a drawing on a backdrop to colour (<see cref="Backdrop"/>).</param>
    public static PageSource Read(string svgText, string pageName, bool backdrop = false)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(svgText, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new PageBuildException($"{pageName}: not readable XML ({e.Message}).");
        }
        var root = doc.Root!;
        if (root.Name.LocalName != "svg") throw new PageBuildException($"{pageName}: the root element is not <svg>.");

        var notes = new List<string>();
        var topGroups = root.Elements().Where(e => e.Name.LocalName == "g").ToList();
        var houseGroups = LayerIds.Select(id => topGroups.FirstOrDefault(g => (string?)g.Attribute("id") == id)).ToList();
        // Editors name their own layers "layer1", "layer2" …, so a house page is known by its "layer0".
        bool house = houseGroups[0] != null;
        var box = ViewBox(root, pageName);
        var viewport = box is { } b ? new SKSize(b.Width, b.Height) : RootSize(root, pageName);

        List<SvgItem> items;
        if (house)
        {
            var cuts = topGroups.FirstOrDefault(g => (string?)g.Attribute("id") == CutsId);
            items = SvgDrawing.Read(pageName, root, houseGroups.Select(g => g == null ? [] : new[] { g }).ToList(), cuts, viewport, scaleStrokes: false, notes);
        }
        else
        {
            items = SvgDrawing.Read(pageName, root, [root.Elements()], null, viewport, scaleStrokes: true, notes);
        }

        // A house page with a view box of the page's shape maps it exactly; anything else is fitted.
        bool exact = house && box is { } v && Math.Abs(v.Width / v.Height / (PageArea.Width / PageArea.Height) - 1) <= 0.01;
        SKMatrix toFrame;
        UserToPage toPage;
        Func<double, double> strokeToPage;
        if (exact)
        {
            toFrame = SKMatrix.Identity;
            toPage = new UserToPage(box!.Value.Left, box.Value.Top, box.Value.Width, box.Value.Height);
            double userWidth = box.Value.Width;
            strokeToPage = w => w * PageArea.Width / userWidth;
        }
        else
        {
            var extent = Extent(items);
            if (extent.IsEmpty || extent.Width <= 0 && extent.Height <= 0)
                throw new PageBuildException(house
                    ? $"{pageName}: no filled shape in the groups layer0, layer1, layer2."
                    : $"{pageName}: the drawing shows no shape.{LeftOut(notes)}");
            float s = Math.Min((PageArea.PictureWidth - 2 * FitMargin) / Math.Max(extent.Width, 1e-6f), (PageArea.PictureHeight - 2 * FitMargin) / Math.Max(extent.Height, 1e-6f));
            toFrame = SKMatrix.CreateTranslation(PageArea.PictureWidth / 2f, PageArea.PictureHeight / 2f)
                .PreConcat(SKMatrix.CreateScale(s, s))
                .PreConcat(SKMatrix.CreateTranslation(-extent.MidX, -extent.MidY));
            toPage = new UserToPage(0, 0, PageArea.PictureWidth, PageArea.PictureHeight);
            strokeToPage = w => w * s * PageArea.Width / PageArea.PictureWidth;
        }

        var fills = new List<(SvgItem Item, Geometry Area)>();
        var details = new List<DetailLine>();
        var cutLines = new List<Geometry>();
        foreach (var item in items)
        {
            try
            {
                using var framed = new SKPath(item.Path);
                framed.Transform(toFrame);
                using var clip = item.Clip == null ? null : new SKPath(item.Clip);
                clip?.Transform(toFrame);
                var clipArea = clip == null ? null : Area(clip, toPage, evenOdd: clip.FillType == SKPathFillType.EvenOdd);
                switch (item.Kind)
                {
                    case SvgItemKind.Fill:
                        var area = Area(framed, toPage, item.EvenOdd || house);
                        if (clipArea != null) area = PageGeometry.Overlay(area, clipArea, SpatialFunction.Intersection);
                        if (!area.IsEmpty) fills.Add((item, area));
                        break;
                    case SvgItemKind.Stroke:
                        var lines = Lines(framed, toPage);
                        if (clipArea != null) lines = NetTopologySuite.Operation.OverlayNG.OverlayNG.Overlay(lines, clipArea, SpatialFunction.Intersection, PageArea.Precision);
                        if (!lines.IsEmpty) details.Add(new DetailLine(item.Group, lines, strokeToPage(item.StrokeWidth)) { ShapesBefore = fills.Count });
                        break;
                    case SvgItemKind.Cut:
                        cutLines.Add(Lines(framed, toPage));
                        break;
                }
            }
            catch (Exception e) when (e is not PageBuildException and (ArgumentException or InvalidOperationException or NetTopologySuite.Geometries.TopologyException))
            {
                throw new PageBuildException($"{item.Where}: its shape cannot be turned into regions ({e.Message}).");
            }
            finally
            {
                item.Path.Dispose();
            }
        }
        if (!house) CheckWork(pageName, fills, details);
        if (!house) fills.InsertRange(0, EnclosedByLines(details, fills, pageName));
        if (fills.Count == 0)
            throw new PageBuildException(house ? $"{pageName}: no filled shape in the groups layer0, layer1, layer2." : $"{pageName}: the drawing has no filled shape.{LeftOut(notes)}");

        var distinct = new List<PaletteMerger.Fill>();
        var fillIndex = new int[fills.Count];
        for (int i = 0; i < fills.Count; i++)
        {
            var c = fills[i].Item.Color;
            int at = distinct.FindIndex(f => f.Color == c);
            if (at < 0)
            {
                distinct.Add(new PaletteMerger.Fill(c, 0, fills[i].Item.Where));
                at = distinct.Count - 1;
            }
            distinct[at] = distinct[at] with { Area = distinct[at].Area + fills[i].Area.Area };
            fillIndex[i] = at;
        }
        var (palette, indexOf) = PaletteMerger.Merge(pageName, distinct, PageLimits.Colors, notes);

        var shapes = fills.Select((f, i) => new PageShape(ElementId(f.Item, i), f.Item.Group, indexOf[fillIndex[i]], f.Area) { Where = f.Item.Where }).ToList();
        var source = new PageSource(pageName, palette, shapes, details, PageArea.Factory.BuildGeometry(cutLines)) { Notes = notes, Drawing = !house };
        source = InkFinder.Apply(source);
        if (house) return source;
        source = PaperFaces.Apply(source);
        if (backdrop) source = Backdrop.Add(source);
        return AutoLayers.Apply(ChildPalette.Apply(LineSplits.Apply(source)));
    }

    /// <summary>A drawing with more filled shapes than this is refused before any region is cut.</summary>
    public const int MaxShapes = 2500;
    /// <summary>A drawing whose shapes and lines have more corners than this (once curves are flattened) is refused before any region is cut.</summary>
    public const int MaxVertices = 40_000;

    /// <summary>
    /// Cutting regions costs about as much as the shapes' outlines, far more when they overlap; a
    /// drawing far beyond what a page can hold is refused at once, naming what weighs most, rather
    /// than after minutes of cutting.
    /// </summary>
    private static void CheckWork(string pageName, List<(SvgItem Item, Geometry Area)> fills, List<DetailLine> details)
    {
        if (fills.Count > MaxShapes)
            throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
                $"{pageName}: the drawing is too detailed for a page: {fills.Count} filled shapes, at most {MaxShapes}; the first one too many is {fills[MaxShapes].Item.Where}. Choose a simpler drawing, or join its small shapes in the editor."));
        long vertices = fills.Sum(f => (long)f.Area.NumPoints) + details.Sum(d => (long)d.Lines.NumPoints);
        if (vertices <= MaxVertices) return;
        var heaviest = fills.OrderByDescending(f => f.Area.NumPoints).First();
        throw new PageBuildException(string.Create(CultureInfo.InvariantCulture,
            $"{pageName}: the drawing is too detailed for a page: its outlines have {vertices} corners, at most {MaxVertices}; the most, {heaviest.Area.NumPoints}, are in {heaviest.Item.Where}. Choose a simpler drawing, or simplify its paths in the editor (Inkscape: Path ▸ Simplify)."));
    }

    /// <summary>What was left out of a drawing that shows nothing, as the end of its refusal: the first text or image, by element and line.</summary>
    public static string LeftOut(IReadOnlyList<string> notes) =>
        notes.FirstOrDefault(n => n.Contains("element <text>", StringComparison.Ordinal) || n.Contains("element <image>", StringComparison.Ordinal)) is { } note
            ? " Only shapes become regions; " + note
            : "";

    /// <summary>Fill of the areas a line drawing encloses: white, as the paper shows.</summary>
    public static readonly SKColor PaperColor = SKColors.White;

    /// <summary>
    /// A line drawing (a colouring-book outline: lines, next to nothing filled) becomes regions
    /// where its lines enclose areas: they are filled white, under everything drawn. A drawing
    /// whose fills already cover most of what its lines enclose gains nothing.
    /// </summary>
    private static List<(SvgItem Item, Geometry Area)> EnclosedByLines(List<DetailLine> details, List<(SvgItem Item, Geometry Area)> fills, string pageName)
    {
        if (details.Count == 0) return [];
        // The lines as drawn, with their width, close the small gaps a pen leaves; the holes of
        // that ink are the areas the drawing encloses.
        var drawn = NetTopologySuite.Operation.OverlayNG.UnaryUnionNG.Union(
            details.Select(d => d.Lines.Buffer(Math.Max(d.Width, PageGeometry.MinLineWidth) / 2)).ToList(), PageArea.Factory, PageArea.Precision);
        var faces = new List<Geometry>();
        for (int i = 0; i < drawn.NumGeometries; i++)
            if (drawn.GetGeometryN(i) is Polygon p)
                foreach (var hole in p.InteriorRings)
                {
                    var face = PageArea.Factory.CreatePolygon(hole.Coordinates);
                    if (face.Area >= VisibleParts.MinArea) faces.Add(face.Buffer(0));
                }
        if (faces.Count == 0) return [];
        double enclosed = faces.Sum(f => f.Area);
        double filled = fills.Sum(f => f.Area.Area);
        if (filled > 0.1 * enclosed) return [];
        var where = $"{pageName} lines (the areas they enclose)";
        var item = new SvgItem(SvgItemKind.Fill, new SKPath(), PaperColor, false, 0, null, 0, where);
        // An area that encloses others (a face round its eyes) is painted first, so they lie on it.
        return faces.OrderByDescending(f => f.Area).Select(f => (item, f)).ToList();
    }

    private static string ElementId(SvgItem item, int index)
    {
        int q = item.Where.IndexOf('"');
        var id = q >= 0 ? item.Where[(q + 1)..item.Where.IndexOf('"', q + 1)] : "";
        return id.Length > 0 ? id : "shape" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The bounds of everything drawn, in user units: fills as cut by their clips, lines with their width.</summary>
    private static SKRect Extent(List<SvgItem> items)
    {
        var all = SKRect.Empty;
        bool any = false;
        foreach (var item in items.Where(i => i.Kind != SvgItemKind.Cut))
        {
            var r = item.Path.TightBounds;
            if (item.Kind == SvgItemKind.Stroke) r.Inflate(item.StrokeWidth / 2, item.StrokeWidth / 2);
            if (item.Clip != null && !r.IntersectsWith(item.Clip.TightBounds)) continue;
            if (item.Clip != null) r.Intersect(item.Clip.TightBounds);
            if (!float.IsFinite(r.Left) || !float.IsFinite(r.Right) || !float.IsFinite(r.Top) || !float.IsFinite(r.Bottom)) continue;
            all = any ? SKRect.Union(all, r) : r;
            any = true;
        }
        return any ? all : SKRect.Empty;
    }

    /// <summary>The filled area of a path by its rule (see <see cref="PathArea"/>).</summary>
    private static Geometry Area(SKPath path, UserToPage toPage, bool evenOdd)
    {
        var rings = new List<Coordinate[]>();
        foreach (var contour in PathFlattener.Flatten(path))
        {
            var ring = contour.Points.Select(toPage.Map).ToList();
            if (ring.Count < 3) continue;
            ring.Add(ring[0]);
            rings.Add(ring.ToArray());
        }
        return PathArea.Build(rings, evenOdd);
    }

    private static Geometry Lines(SKPath path, UserToPage toPage)
    {
        var lines = new List<LineString>();
        foreach (var contour in PathFlattener.Flatten(path))
        {
            var points = contour.Points.Select(toPage.Map).ToList();
            if (contour.Closed && points.Count > 2) points.Add(points[0]);
            if (points.Count >= 2) lines.Add(PageArea.Factory.CreateLineString(points.ToArray()));
        }
        return PageArea.Factory.CreateMultiLineString(lines.ToArray());
    }

    /// <summary>The root's view box, or null when it has none that can be read.</summary>
    private static SKRect? ViewBox(XElement root, string pageName)
    {
        var text = (string?)root.Attribute("viewBox");
        if (text == null) return null;
        float[] v = SvgNumbers.List(text, pageName + " viewBox");
        if (v.Length != 4 || v[2] <= 0 || v[3] <= 0) return null;
        return SKRect.Create(v[0], v[1], v[2], v[3]);
    }

    // Without a view box, user units are pixels of the root's width and height (editors' defaults otherwise).
    private static SKSize RootSize(XElement root, string pageName)
    {
        string where = SvgDrawing.Where(pageName, root);
        float w = (string?)root.Attribute("width") is { } ws && !ws.EndsWith('%') ? SvgLength.Parse(ws, where + " width", 0, PageArea.PictureWidth) : PageArea.PictureWidth;
        float h = (string?)root.Attribute("height") is { } hs && !hs.EndsWith('%') ? SvgLength.Parse(hs, where + " height", 0, PageArea.PictureHeight) : PageArea.PictureHeight;
        return new SKSize(w > 0 ? w : PageArea.PictureWidth, h > 0 ? h : PageArea.PictureHeight);
    }

    private sealed record UserToPage(double Left, double Top, double UserWidth, double UserHeight)
    {
        public Coordinate Map(SKPoint p)
        {
            var c = new Coordinate((p.X - Left) * PageArea.Width / UserWidth, PageArea.Height - (p.Y - Top) * PageArea.Height / UserHeight);
            PageArea.Precision.MakePrecise(c);
            return c;
        }
    }
}
