using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// Walks a drawing as an SVG viewer would paint it and lists its shapes (<see cref="SvgItem"/>):
/// groups, nested &lt;svg&gt;, links, &lt;switch&gt; (its first child meant for any viewer),
/// &lt;use&gt; of shapes, groups and &lt;symbol&gt;s, transforms on every element, style sheets,
/// inherited paint, display and visibility, clip paths, and gradients as their average colour.
/// Text and images cannot become regions: they are noted by name so the author can convert them.
/// </summary>
public sealed class SvgDrawing
{
    private const int MaxUseDepth = 16;

    private readonly string pageName;
    private readonly Dictionary<string, XElement> byId;
    private readonly SvgCss css;
    private readonly SKSize viewport;
    private readonly bool scaleStrokes;
    private readonly List<SvgItem> items = new();
    private readonly List<string> notes;

    private SvgDrawing(string pageName, XElement root, SKSize viewport, bool scaleStrokes, List<string> notes)
    {
        this.pageName = pageName;
        byId = SvgReferences.Index(root);
        css = SvgCss.Read(root);
        this.viewport = viewport;
        this.scaleStrokes = scaleStrokes;
        this.notes = notes;
    }

    /// <summary>
    /// The shapes of <paramref name="groups"/>, each walked as its own top-level group (its index
    /// is the item's <see cref="SvgItem.Group"/>). <paramref name="cuts"/>, when given, is walked
    /// for cut lines. House pages keep stroke widths as written; other drawings scale them with
    /// their transforms, as a viewer does.
    /// </summary>
    public static List<SvgItem> Read(string pageName, XElement root, IReadOnlyList<IEnumerable<XElement>> groups, XElement? cuts,
        SKSize viewport, bool scaleStrokes, List<string> notes)
    {
        var drawing = new SvgDrawing(pageName, root, viewport, scaleStrokes, notes);
        for (int g = 0; g < groups.Count; g++)
            drawing.WalkAll(groups[g], SvgStyle.Initial, SKMatrix.Identity, null, g, SvgItemKind.Fill, "", 0);
        if (cuts != null) drawing.Walk(cuts, SvgStyle.Initial, SKMatrix.Identity, null, groups.Count, SvgItemKind.Cut, "", 0);
        return drawing.items;
    }

    /// <summary>How an element is named in messages: page, element name, id and line in the file.</summary>
    public static string Where(string pageName, XElement e) =>
        $"{pageName} element <{e.Name.LocalName}> \"{(string?)e.Attribute("id") ?? ""}\" (line {((IXmlLineInfo)e).LineNumber.ToString(CultureInfo.InvariantCulture)})";

    // Elements that hold definitions or editor data and are never painted where they stand.
    private static readonly HashSet<string> NotPainted =
    [
        "defs", "symbol", "clipPath", "mask", "linearGradient", "radialGradient", "pattern", "marker", "filter",
        "style", "script", "metadata", "title", "desc", "namedview", "foreignObject", "font", "font-face", "cursor", "view",
    ];

    // Editors keep their own data in other namespaces (sodipodi:namedview, Illustrator's private
    // data); only SVG's elements are painted.
    private static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    private static bool IsSvg(XElement e) => e.Name.Namespace == SvgNamespace || e.Name.Namespace == XNamespace.None;

    private void WalkAll(IEnumerable<XElement> elements, SvgStyle style, SKMatrix matrix, SKPath? clip, int group, SvgItemKind kind, string via, int depth)
    {
        foreach (var e in elements) Walk(e, style, matrix, clip, group, kind, via, depth);
    }

    private void Walk(XElement e, SvgStyle style, SKMatrix matrix, SKPath? clip, int group, SvgItemKind kind, string via, int depth)
    {
        string name = e.Name.LocalName;
        if (NotPainted.Contains(name) || !IsSvg(e)) return;
        string where = Where(pageName, e) + via;
        if (SvgStyle.Own(e, css, "display") == "none") return;
        var own = style.With(e, css);
        var m = matrix.PreConcat(SvgTransform.Parse((string?)e.Attribute("transform"), where));
        if (name == "svg" && e.Parent != null)
            m = m.PreConcat(SKMatrix.CreateTranslation(SvgLength.Parse((string?)e.Attribute("x"), where, viewport.Width, 0), SvgLength.Parse((string?)e.Attribute("y"), where, viewport.Height, 0)));
        var ownClip = Clip(e, m, clip, where);
        switch (name)
        {
            case "g" or "a" or "svg":
                WalkAll(e.Elements(), own, m, ownClip, group, kind, via, depth);
                return;
            case "switch":
                // The first child meant for every viewer: editors put their private copy (with
                // requiredExtensions) before the plain drawing.
                var chosen = e.Elements().FirstOrDefault(c => c.Attribute("requiredExtensions") == null && c.Attribute("requiredFeatures") == null
                    && c.Name.LocalName != "foreignObject" && (c.Attribute("systemLanguage") == null || ((string)c.Attribute("systemLanguage")!).Contains("en", StringComparison.Ordinal)));
                if (chosen != null) Walk(chosen, own, m, ownClip, group, kind, via, depth);
                return;
            case "use":
                Use(e, own, m, ownClip, group, kind, where, depth);
                return;
            case "text" or "image":
                if (!own.Hidden)
                    notes.Add(name == "text"
                        ? $"{where}: text is not drawn; turn it into paths in the editor (Inkscape: Path ▸ Object to Path) to keep it."
                        : $"{where}: an image is not drawn; only shapes become regions and lines.");
                return;
        }
        if (!SvgElementPath.IsShape(e) || own.Hidden) return;
        var path = SvgElementPath.Build(e, where, viewport);
        if (path == null) return;
        path.Transform(m);
        Emit(e, own, m, path, ownClip, group, kind, where);
    }

    private void Emit(XElement e, SvgStyle style, SKMatrix m, SKPath path, SKPath? clip, int group, SvgItemKind kind, string where)
    {
        if (kind == SvgItemKind.Cut)
        {
            items.Add(new SvgItem(SvgItemKind.Cut, path, SKColors.Black, false, 0, clip, group, where));
            return;
        }
        SKColor? gradient(string id) => SvgGradients.Average(id, byId, css);
        // A line encloses nothing, so only its stroke can show.
        var fill = e.Name.LocalName != "line" ? SvgPaint.Parse(style.Fill, where, style.Color, gradient) : null;
        if (fill is SKColor color && color.Alpha > 0 && !style.Faint(fill: true))
        {
            items.Add(new SvgItem(SvgItemKind.Fill, path, color, style.FillRule.Trim() == "evenodd", 0, clip, group, where));
            return;
        }
        if (fill is SKColor) return;
        var stroke = SvgPaint.Parse(style.Stroke, where, style.Color, gradient);
        if (stroke is not SKColor s || s.Alpha == 0 || style.Faint(fill: false)) return;
        float width = SvgLength.Parse(style.StrokeWidth, where + " stroke-width",
            MathF.Sqrt((viewport.Width * viewport.Width + viewport.Height * viewport.Height) / 2), 1);
        if (scaleStrokes) width *= MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        if (width <= 0) return;
        items.Add(new SvgItem(SvgItemKind.Stroke, path, s, false, width, clip, group, where));
    }

    private void Use(XElement use, SvgStyle style, SKMatrix m, SKPath? clip, int group, SvgItemKind kind, string where, int depth)
    {
        var id = SvgReferences.Href(use);
        if (id == null || !byId.TryGetValue(id, out var target)) return;
        if (depth >= MaxUseDepth) throw new PageBuildException($"{where}: <use> elements refer to each other in a loop.");
        float x = SvgLength.Parse((string?)use.Attribute("x"), where, viewport.Width, 0);
        float y = SvgLength.Parse((string?)use.Attribute("y"), where, viewport.Height, 0);
        var placed = m.PreConcat(SKMatrix.CreateTranslation(x, y));
        string via = $" used by <use> \"{(string?)use.Attribute("id") ?? ""}\" (line {((IXmlLineInfo)use).LineNumber.ToString(CultureInfo.InvariantCulture)})";
        if (target.Name.LocalName == "symbol")
        {
            var own = style.With(target, css);
            var inner = placed.PreConcat(SymbolMapping(target, use, where));
            WalkAll(target.Elements(), own, inner, clip, group, kind, via, depth + 1);
            return;
        }
        Walk(target, style, placed, clip, group, kind, via, depth + 1);
    }

    // A symbol's view box is fitted into the use's width and height (centred, aspect kept), as viewers do by default.
    private SKMatrix SymbolMapping(XElement symbol, XElement use, string where)
    {
        var box = (string?)symbol.Attribute("viewBox");
        if (box == null) return SKMatrix.Identity;
        float[] v = SvgNumbers.List(box, where + " viewBox");
        if (v.Length != 4 || v[2] <= 0 || v[3] <= 0) return SKMatrix.Identity;
        float w = SvgLength.Parse((string?)use.Attribute("width"), where, viewport.Width, v[2]);
        float h = SvgLength.Parse((string?)use.Attribute("height"), where, viewport.Height, v[3]);
        float s = Math.Min(w / v[2], h / v[3]);
        return SKMatrix.CreateTranslation((w - v[2] * s) / 2, (h - v[3] * s) / 2)
            .PreConcat(SKMatrix.CreateScale(s, s))
            .PreConcat(SKMatrix.CreateTranslation(-v[0], -v[1]));
    }

    /// <summary>The clip that applies inside <paramref name="e"/>: the outer one cut by the element's own clip path.</summary>
    private SKPath? Clip(XElement e, SKMatrix m, SKPath? outer, string where)
    {
        var id = SvgReferences.Url(SvgStyle.Own(e, css, "clip-path"));
        if (id == null || !byId.TryGetValue(id, out var clipPath) || clipPath.Name.LocalName != "clipPath") return outer;
        var space = m.PreConcat(SvgTransform.Parse((string?)clipPath.Attribute("transform"), where));
        var area = new SKPath();
        foreach (var part in ClipShapes(clipPath, space, where, 0))
        {
            using (part) using (var joined = area.Op(part, SKPathOp.Union))
            {
                if (joined == null) continue;
                area.Dispose();
                area = new SKPath(joined);
            }
        }
        if (outer == null) return area;
        var both = outer.Op(area, SKPathOp.Intersect) ?? new SKPath();
        area.Dispose();
        return both;
    }

    private IEnumerable<SKPath> ClipShapes(XElement parent, SKMatrix m, string where, int depth)
    {
        foreach (var c in parent.Elements())
        {
            if (SvgStyle.Own(c, css, "display") == "none") continue;
            var cm = m.PreConcat(SvgTransform.Parse((string?)c.Attribute("transform"), where));
            if (c.Name.LocalName == "use" && depth < MaxUseDepth && SvgReferences.Href(c) is { } id && byId.TryGetValue(id, out var target))
            {
                float x = SvgLength.Parse((string?)c.Attribute("x"), where, viewport.Width, 0), y = SvgLength.Parse((string?)c.Attribute("y"), where, viewport.Height, 0);
                var placed = cm.PreConcat(SKMatrix.CreateTranslation(x, y)).PreConcat(SvgTransform.Parse((string?)target.Attribute("transform"), where));
                if (SvgElementPath.IsShape(target) && SvgElementPath.Build(target, where, viewport) is { } tp)
                {
                    tp.Transform(placed);
                    yield return tp;
                }
                else foreach (var p in ClipShapes(target, placed, where, depth + 1)) yield return p;
                continue;
            }
            if (c.Name.LocalName == "g")
            {
                foreach (var p in ClipShapes(c, cm, where, depth + 1)) yield return p;
                continue;
            }
            if (!SvgElementPath.IsShape(c) || SvgElementPath.Build(c, where, viewport) is not { } path) continue;
            if (SvgCss.Declarations((string?)c.Attribute("style") ?? "").Concat(css.Matching(c)).Any(d => d.Property == "clip-rule" && d.Value.Trim() == "evenodd")
                || (string?)c.Attribute("clip-rule") == "evenodd")
                path.FillType = SKPathFillType.EvenOdd;
            path.Transform(cm);
            yield return path;
        }
    }
}
