using System.Xml.Linq;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>The outline of one SVG drawing element (path, rect, circle, ellipse, polygon, polyline, line) in user units.</summary>
public static class SvgElementPath
{
    /// <summary>The element's outline, or null when the element draws nothing (a group, text, metadata).</summary>
    public static SKPath? Build(XElement e, string where)
    {
        float N(string name, float fallback = float.NaN) => SvgNumbers.One((string?)e.Attribute(name), where + " " + name, fallback);
        using var path = new SKPathBuilder();
        switch (e.Name.LocalName)
        {
            case "path":
                var parsed = SKPath.ParseSvgPathData((string?)e.Attribute("d") ?? "");
                return parsed ?? throw new PageBuildException($"{where}: unreadable path data.");
            case "rect":
                float rx = N("rx", -1), ry = N("ry", -1);
                if (rx < 0) rx = Math.Max(ry, 0);
                if (ry < 0) ry = rx;
                var rect = SKRect.Create(N("x", 0), N("y", 0), N("width"), N("height"));
                if (rx > 0) path.AddRoundRect(rect, rx, ry); else path.AddRect(rect);
                return path.Detach();
            case "circle":
                path.AddCircle(N("cx", 0), N("cy", 0), N("r"));
                return path.Detach();
            case "ellipse":
                float ex = N("cx", 0), ey = N("cy", 0), erx = N("rx"), ery = N("ry");
                path.AddOval(new SKRect(ex - erx, ey - ery, ex + erx, ey + ery));
                return path.Detach();
            case "polygon":
            case "polyline":
                float[] a = SvgNumbers.List((string?)e.Attribute("points") ?? "", where);
                if (a.Length < 4 || a.Length % 2 != 0) throw new PageBuildException($"{where}: a polygon needs pairs of coordinates.");
                var points = Enumerable.Range(0, a.Length / 2).Select(i => new SKPoint(a[2 * i], a[2 * i + 1])).ToArray();
                path.AddPoly(points, e.Name.LocalName == "polygon");
                return path.Detach();
            case "line":
                path.MoveTo(N("x1", 0), N("y1", 0));
                path.LineTo(N("x2", 0), N("y2", 0));
                return path.Detach();
            default:
                return null;
        }
    }
}
