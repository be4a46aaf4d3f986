using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// Reads a page SVG (conventions in docs/pages.md): the groups "layer0", "layer1", "layer2" and
/// "cuts" at the top level, filled shapes as regions, unfilled stroked shapes as detail lines.
/// Everything is turned into page units: x from the left edge, y up from the bottom edge.
/// </summary>
public static class SvgPageReader
{
    private static readonly string[] LayerIds = ["layer0", "layer1", "layer2"];
    private const string CutsId = "cuts";

    public static PageSource Read(string svgText, string pageName)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(svgText);
        }
        catch (XmlException e)
        {
            throw new PageBuildException($"{pageName}: not readable XML ({e.Message}).");
        }
        var root = doc.Root!;
        if (root.Name.LocalName != "svg") throw new PageBuildException($"{pageName}: the root element is not <svg>.");
        var toPage = PageMapping(root, pageName);

        var palette = new List<SKColor>();
        var shapes = new List<PageShape>();
        var details = new List<DetailLine>();
        var cuts = new List<Geometry>();
        var groups = root.Elements().Where(e => e.Name.LocalName == "g").ToList();
        for (int layer = 0; layer < LayerIds.Length; layer++)
        {
            var group = groups.FirstOrDefault(g => (string?)g.Attribute("id") == LayerIds[layer]);
            if (group == null) continue;
            Walk(group, SvgStyle.Initial, SKMatrix.Identity, pageName, (e, style, path, where) =>
            {
                var fill = SvgPaint.Parse(style.Fill, where);
                if (fill is SKColor color)
                {
                    var area = Area(path, toPage);
                    if (area.IsEmpty) return;
                    int index = palette.IndexOf(color);
                    if (index < 0)
                    {
                        if (palette.Count == PageLimits.Colors)
                            throw new PageBuildException($"{where}: colour {SvgPaint.Hex(color)} would be colour {PageLimits.Colors + 1}; a page has at most {PageLimits.Colors}.");
                        palette.Add(color);
                        index = palette.Count - 1;
                    }
                    shapes.Add(new PageShape(ElementId(e, shapes.Count), layer, index, area));
                }
                else if (SvgPaint.Parse(style.Stroke, where) != null)
                {
                    double width = SvgNumbers.One(style.StrokeWidth, where + " stroke-width") * PageArea.Width / toPage.UserWidth;
                    details.Add(new DetailLine(layer, Lines(path, toPage), width));
                }
            });
        }
        var cutGroup = groups.FirstOrDefault(g => (string?)g.Attribute("id") == CutsId);
        if (cutGroup != null)
            Walk(cutGroup, SvgStyle.Initial, SKMatrix.Identity, pageName, (_, _, path, _) => cuts.Add(Lines(path, toPage)));
        if (shapes.Count == 0) throw new PageBuildException($"{pageName}: no filled shape in the groups layer0, layer1, layer2.");
        return new PageSource(pageName, palette, shapes, details, PageArea.Factory.BuildGeometry(cuts));
    }

    private delegate void ShapeHandler(XElement e, SvgStyle style, SKPath path, string where);

    private static void Walk(XElement parent, SvgStyle style, SKMatrix matrix, string pageName, ShapeHandler handle)
    {
        foreach (var e in parent.Elements())
        {
            string where = $"{pageName} element <{e.Name.LocalName}> \"{(string?)e.Attribute("id") ?? ""}\" (line {((IXmlLineInfo)e).LineNumber})";
            if ((string?)e.Attribute("display") == "none") continue;
            var own = style.With(e);
            var m = matrix.PreConcat(SvgTransform.Parse((string?)e.Attribute("transform"), where));
            if (e.Name.LocalName == "g")
            {
                Walk(e, own, m, pageName, handle);
                continue;
            }
            using var path = SvgElementPath.Build(e, where);
            if (path == null) continue;
            path.Transform(m);
            handle(e, own, path, where);
        }
    }

    private static string ElementId(XElement e, int index) =>
        (string?)e.Attribute("id") ?? "shape" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The filled area of a path with the even-odd rule: every contour toggles what it encloses.</summary>
    private static Geometry Area(SKPath path, UserToPage toPage)
    {
        Geometry area = PageArea.Factory.CreatePolygon();
        foreach (var contour in PathFlattener.Flatten(path))
        {
            var ring = contour.Points.Select(toPage.Map).ToList();
            if (ring.Count < 3) continue;
            ring.Add(ring[0]);
            var polygon = GeometryFixer.Fix(PageArea.Factory.CreatePolygon(ring.ToArray()));
            area = OverlayNG.Overlay(area, polygon, SpatialFunction.SymDifference, PageArea.Precision);
        }
        return area;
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

    /// <summary>The view box stretched over the page area; its shape must match the page's within 1 %.</summary>
    private static UserToPage PageMapping(XElement root, string pageName)
    {
        var box = (string?)root.Attribute("viewBox")
            ?? throw new PageBuildException($"{pageName}: the <svg> element needs a viewBox (1024 × 903 suits the page).");
        float[] v = SvgNumbers.List(box, pageName + " viewBox");
        if (v.Length != 4 || v[2] <= 0 || v[3] <= 0) throw new PageBuildException($"{pageName}: the viewBox needs four numbers with a positive size.");
        double ratio = v[2] / v[3] / (PageArea.Width / PageArea.Height);
        if (Math.Abs(ratio - 1) > 0.01)
            throw new PageBuildException($"{pageName}: the viewBox {v[2]} × {v[3]} is not shaped like the page area ({PageArea.Width} × {PageArea.Height}).");
        return new UserToPage(v[0], v[1], v[2], v[3]);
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
