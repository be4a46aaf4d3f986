using System.Xml.Linq;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// The average colour of a linear or radial gradient: its stops (taken, as editors link them,
/// from the gradient its href names when it has none of its own) blended over the offsets they
/// span, each weighted by its opacity. A gradient that is mostly transparent averages to a
/// transparent colour (alpha 0), which hides the shape like a faint fill.
/// </summary>
public static class SvgGradients
{
    public static SKColor? Average(string id, IReadOnlyDictionary<string, XElement> byId, SvgCss css)
    {
        var stops = Stops(id, byId, css, depth: 0);
        if (stops == null) return null;
        if (stops.Count == 0) return SKColors.Transparent;
        if (stops.Count == 1) return stops[0].Opacity < 0.5f ? SKColors.Transparent : stops[0].Color;
        double r = 0, g = 0, b = 0, weight = 0, opacity = 0;
        // Each stretch between two stops contributes its mean; the ends carry the first and last stop.
        void Add(SKColor c, float a, double span)
        {
            double w = span * a;
            r += c.Red * w; g += c.Green * w; b += c.Blue * w; weight += w; opacity += span * a;
        }
        Add(stops[0].Color, stops[0].Opacity, stops[0].Offset);
        for (int i = 1; i < stops.Count; i++)
        {
            double span = stops[i].Offset - stops[i - 1].Offset;
            Add(stops[i - 1].Color, stops[i - 1].Opacity, span / 2);
            Add(stops[i].Color, stops[i].Opacity, span / 2);
        }
        Add(stops[^1].Color, stops[^1].Opacity, 1 - stops[^1].Offset);
        if (opacity < 0.5 || weight <= 0) return SKColors.Transparent;
        return new SKColor((byte)Math.Round(r / weight), (byte)Math.Round(g / weight), (byte)Math.Round(b / weight));
    }

    private sealed record Stop(float Offset, SKColor Color, float Opacity);

    private static List<Stop>? Stops(string id, IReadOnlyDictionary<string, XElement> byId, SvgCss css, int depth)
    {
        if (depth > 8 || !byId.TryGetValue(id, out var gradient)) return null;
        if (gradient.Name.LocalName is not ("linearGradient" or "radialGradient")) return null;
        var own = gradient.Elements().Where(e => e.Name.LocalName == "stop").ToList();
        if (own.Count == 0)
        {
            var href = SvgReferences.Href(gradient);
            return href == null ? [] : Stops(href, byId, css, depth + 1);
        }
        var stops = new List<Stop>();
        float last = 0;
        foreach (var stop in own)
        {
            float offset = Offset((string?)stop.Attribute("offset"));
            offset = Math.Clamp(Math.Max(offset, last), 0, 1);
            last = offset;
            var color = SvgPaint.Color(SvgStyle.Own(stop, css, "stop-color") ?? "#000000") ?? SKColors.Black;
            var opacityText = SvgStyle.Own(stop, css, "stop-opacity");
            float opacity = opacityText != null && float.TryParse(opacityText, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float o) ? Math.Clamp(o, 0, 1) : 1;
            stops.Add(new Stop(offset, color, opacity));
        }
        return stops;
    }

    private static float Offset(string? text)
    {
        if (text == null) return 0;
        text = text.Trim();
        bool percent = text.EndsWith('%');
        return float.TryParse(percent ? text[..^1] : text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)
            ? (percent ? v / 100 : v)
            : 0;
    }
}
