using System.Xml.Linq;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// The inherited paint of an element as attribute texts: fill, stroke, stroke width, fill rule,
/// visibility, the current colour and the opacities that hide a shape when they reach zero.
/// Values come, weakest first, from the parent, the presentation attributes, the style sheet's
/// matching rules and the "style" attribute.
/// </summary>
public sealed record SvgStyle(string Fill, string Stroke, string StrokeWidth, string FillRule = "nonzero",
    string Visibility = "visible", string Color = "#000000", float Opacity = 1, float FillOpacity = 1, float StrokeOpacity = 1)
{
    /// <summary>SVG's initial values: black fill, no stroke, width 1.</summary>
    public static readonly SvgStyle Initial = new("#000000", "none", "1");

    /// <summary>This style with the element's own declarations applied (inherited properties only; see <see cref="Display"/>).</summary>
    public SvgStyle With(XElement e, SvgCss css)
    {
        var s = this with { Opacity = 1 };
        foreach (var (property, value) in Declarations(e, css)) s = Apply(s, property, value);
        // Group opacity multiplies down the tree; only zero matters here (it hides what it holds).
        return s with { Opacity = s.Opacity * Opacity };
    }

    /// <summary>
    /// The element's own value of a property that is not inherited ("display", "clip-path"), or
    /// null when none is given.
    /// </summary>
    public static string? Own(XElement e, SvgCss css, string property)
    {
        string? found = null;
        foreach (var (p, value) in Declarations(e, css))
            if (p == property) found = value.Trim();
        return found;
    }

    /// <summary>
    /// Whether the fill or stroke is too faint to count: below half opacity it is a shadow or a
    /// highlight laid over the drawing, not a part to colour.
    /// </summary>
    public bool Faint(bool fill) => Opacity * (fill ? FillOpacity : StrokeOpacity) < 0.5f;

    /// <summary>Whether the element itself is hidden (its children may still show).</summary>
    public bool Hidden => Visibility is "hidden" or "collapse";

    private static readonly string[] Properties =
        ["fill", "stroke", "stroke-width", "fill-rule", "visibility", "color", "opacity", "fill-opacity", "stroke-opacity", "display", "clip-path", "clip-rule", "stop-color", "stop-opacity"];

    private static IEnumerable<(string Property, string Value)> Declarations(XElement e, SvgCss css)
    {
        foreach (var p in Properties)
            if ((string?)e.Attribute(p) is { } v) yield return (p, v);
        foreach (var d in css.Matching(e)) yield return d;
        foreach (var d in SvgCss.Declarations((string?)e.Attribute("style") ?? "")) yield return d;
    }

    private static SvgStyle Apply(SvgStyle s, string property, string value)
    {
        value = value.Trim();
        if (value == "inherit") return s;
        return property switch
        {
            "fill" => s with { Fill = value },
            "stroke" => s with { Stroke = value },
            "stroke-width" => s with { StrokeWidth = value },
            "fill-rule" => s with { FillRule = value },
            "visibility" => s with { Visibility = value },
            "color" => s with { Color = value },
            "opacity" => s with { Opacity = Fraction(value, s.Opacity) },
            "fill-opacity" => s with { FillOpacity = Fraction(value, s.FillOpacity) },
            "stroke-opacity" => s with { StrokeOpacity = Fraction(value, s.StrokeOpacity) },
            _ => s,
        };
    }

    private static float Fraction(string value, float fallback)
    {
        bool percent = value.EndsWith('%');
        return float.TryParse(percent ? value[..^1] : value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)
            ? Math.Clamp(percent ? v / 100 : v, 0, 1)
            : fallback;
    }
}
