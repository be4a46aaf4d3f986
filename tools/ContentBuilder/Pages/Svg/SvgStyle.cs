using System.Xml.Linq;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>The inherited paint of an element: fill, stroke and stroke width, as attribute texts.</summary>
public sealed record SvgStyle(string Fill, string Stroke, string StrokeWidth)
{
    /// <summary>SVG's initial values: black fill, no stroke, width 1.</summary>
    public static readonly SvgStyle Initial = new("#000000", "none", "1");

    /// <summary>This style with the element's presentation attributes and its "style" declarations applied.</summary>
    public SvgStyle With(XElement e)
    {
        var s = this;
        s = Apply(s, "fill", (string?)e.Attribute("fill"));
        s = Apply(s, "stroke", (string?)e.Attribute("stroke"));
        s = Apply(s, "stroke-width", (string?)e.Attribute("stroke-width"));
        foreach (var declaration in ((string?)e.Attribute("style") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = declaration.IndexOf(':');
            if (colon > 0) s = Apply(s, declaration[..colon].Trim(), declaration[(colon + 1)..].Trim());
        }
        return s;
    }

    private static SvgStyle Apply(SvgStyle s, string property, string? value) => value == null ? s : property switch
    {
        "fill" => s with { Fill = value },
        "stroke" => s with { Stroke = value },
        "stroke-width" => s with { StrokeWidth = value },
        _ => s,
    };
}
