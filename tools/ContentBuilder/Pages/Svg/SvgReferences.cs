using System.Xml.Linq;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>Links between elements of a drawing: href and xlink:href, and "url(#id)" values.</summary>
public static class SvgReferences
{
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    /// <summary>The id an element's href names ("#leaf" gives "leaf"), or null.</summary>
    public static string? Href(XElement e)
    {
        var value = (string?)e.Attribute(XLink + "href") ?? (string?)e.Attribute("href");
        value = value?.Trim();
        return value is { Length: > 1 } && value[0] == '#' ? value[1..] : null;
    }

    /// <summary>The id of a "url(#id)" value, or null.</summary>
    public static string? Url(string? value)
    {
        if (value == null) return null;
        value = value.Trim();
        if (!value.StartsWith("url(", StringComparison.Ordinal)) return null;
        int close = value.IndexOf(')', StringComparison.Ordinal);
        if (close < 5) return null;
        var id = value[4..close].Trim().Trim('\'', '"');
        return id.StartsWith('#') ? id[1..] : null;
    }

    /// <summary>Every element with an id, the first of each id.</summary>
    public static Dictionary<string, XElement> Index(XElement root)
    {
        var byId = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var e in root.DescendantsAndSelf())
            if ((string?)e.Attribute("id") is { } id) byId.TryAdd(id, e);
        return byId;
    }
}
