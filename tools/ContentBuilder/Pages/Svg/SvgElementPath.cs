/*
 * Turns the geometry attributes of one SVG element into a Skia path, leaving transforms, paint and
 * clipping to its callers. Build first sets up local readers that resolve lengths and percentages
 * against the viewport, then picks a case by the element's local name, so namespaces don't matter.
 * Null means there is nothing to draw, while text that cannot be read as a number or path throws
 * PageBuildException.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>The outline of one SVG drawing element (path, rect, circle, ellipse, polygon, polyline, line) in user units.</summary>
public static class SvgElementPath
{
    /// <summary>Whether the element is one of the drawing elements <see cref="Build"/> reads.</summary>
    public static bool IsShape(XElement e) => e.Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "polygon" or "polyline" or "line";

    /// <summary>
    /// The element's outline, or null when the element draws nothing (a group, text, metadata).
    /// Percentages are of <paramref name="viewport"/>'s width, height or normalised diagonal.
    /// </summary>
    public static SKPath? Build(XElement e, string where, SKSize viewport = default)
    {
        // A 300 by 400 viewport gives sqrt((90000 + 160000) / 2), about 353.6; the default empty
        // viewport turns percentages into 0.
        float diagonal = MathF.Sqrt((viewport.Width * viewport.Width + viewport.Height * viewport.Height) / 2);
        // The fallback covers only an absent or blank attribute; malformed text still throws,
        // naming the element and attribute.
        float L(string name, float reference, float fallback = float.NaN) =>
            SvgLength.Parse((string?)e.Attribute(name), where + " " + name, reference, fallback);
        float X(string name, float fallback = float.NaN) => L(name, viewport.Width, fallback);
        float Y(string name, float fallback = float.NaN) => L(name, viewport.Height, fallback);
        using var path = new SKPathBuilder();
        switch (e.Name.LocalName)
        {
            case "path":
                var data = (string?)e.Attribute("d") ?? "";
                if (data.Trim().Length == 0) return null;
                var parsed = SKPath.ParseSvgPathData(data);
                return parsed ?? throw new PageBuildException($"{where}: unreadable path data.");
            case "rect":
                // -1 marks a radius as not given, so it copies the other one, while an explicit 0
                // stays 0 and keeps the corners square.
                float rx = X("rx", -1), ry = Y("ry", -1);
                if (rx < 0) rx = Math.Max(ry, 0);
                if (ry < 0) ry = rx;
                float w = X("width", 0), h = Y("height", 0);
                if (w <= 0 || h <= 0) return null;
                // Limiting must follow the copying: width 10, height 40 and only rx = 8 give ry =
                // 8, then rx = 5.
                rx = Math.Min(rx, w / 2);
                ry = Math.Min(ry, h / 2);
                var rect = SKRect.Create(X("x", 0), Y("y", 0), w, h);
                if (rx > 0) path.AddRoundRect(rect, rx, ry); else path.AddRect(rect);
                return path.Detach();
            case "circle":
                float r = L("r", diagonal, 0);
                if (r <= 0) return null;
                path.AddCircle(X("cx", 0), Y("cy", 0), r);
                return path.Detach();
            case "ellipse":
                float ex = X("cx", 0), ey = Y("cy", 0), erx = X("rx", -1), ery = Y("ry", -1);
                // One missing radius takes the other's value; with both missing they stay at -1
                // and nothing is drawn.
                if (erx < 0) erx = ery;
                if (ery < 0) ery = erx;
                if (erx <= 0 || ery <= 0) return null;
                path.AddOval(new SKRect(ex - erx, ey - ery, ex + erx, ey + ery));
                return path.Detach();
            case "polygon":
            case "polyline":
                float[] a = SvgNumbers.List((string?)e.Attribute("points") ?? "", where);
                // A trailing x without its y is dropped, so five numbers make two points.
                if (a.Length % 2 != 0) a = a[..^1];
                if (a.Length < 4) return null;
                var points = Enumerable.Range(0, a.Length / 2).Select(i => new SKPoint(a[2 * i], a[2 * i + 1])).ToArray();
                // Only a polygon is closed, which decides whether its stroke gets a last edge;
                // SvgPageReader closes the rings of fills itself.
                path.AddPoly(points, e.Name.LocalName == "polygon");
                return path.Detach();
            case "line":
                path.MoveTo(X("x1", 0), Y("y1", 0));
                path.LineTo(X("x2", 0), Y("y2", 0));
                return path.Detach();
            default:
                return null;
        }
    }
}
