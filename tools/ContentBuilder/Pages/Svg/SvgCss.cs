/*
 * Gathers style rules once per drawing and then answers, element by element, which declarations
 * apply. Read passes the text of each style element, in document order, to Add, which cuts it into
 * blocks and stores one rule per selector it understands. Matching filters and sorts those rules
 * without changing them. Declarations stands apart from the rule list, so it also serves the text
 * of a style attribute.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// The rules of a drawing's &lt;style&gt; elements, as editors write them: selectors made of an
/// element name, classes and an id (".st0", "path", "#leaf", "g.layer", "*"), comma lists, no
/// combinators. Rules that use anything else are skipped. Later and more specific rules win.
/// </summary>
public sealed partial class SvgCss
{
    private sealed record Rule(string? Element, string? Id, string[] Classes, int Specificity, int Order, List<(string Property, string Value)> Declarations);

    private readonly List<Rule> rules = new();

    public static readonly SvgCss Empty = new();

    public static SvgCss Read(XElement root)
    {
        var css = new SvgCss();
        foreach (var style in root.Descendants().Where(e => e.Name.LocalName == "style"))
            css.Add(style.Value);
        return css;
    }

    /// <summary>
    /// Lazy, so a comment ends at its first closing mark; Singleline lets it span lines.
    /// </summary>
    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// Anchored at both ends: a space, "&gt;" or ":" inside a selector makes the match fail, and
    /// Add skips that selector.
    /// </summary>
    [GeneratedRegex(@"^(?<element>[A-Za-z][\w-]*|\*)?(?<rest>([.#][\w-]+)*)$")]
    private static partial Regex Simple();

    private void Add(string text)
    {
        // A space takes the comment's place so that the words on either side do not run together.
        text = Comment().Replace(text, " ");
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at);
            if (open < 0) break;
            int close = text.IndexOf('}', open);
            if (close < 0) break;
            var selectors = text[at..open].Trim();
            var declarations = Declarations(text[(open + 1)..close]);
            // Must move on before the continue below, or an at-rule would be read again forever.
            at = close + 1;
            if (selectors.StartsWith('@')) continue;
            foreach (var selector in selectors.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                var m = Simple().Match(selector);
                if (!m.Success) continue;
                string? element = m.Groups["element"].Success && m.Groups["element"].Value != "*" ? m.Groups["element"].Value : null;
                var parts = Regex.Matches(m.Groups["rest"].Value, @"[.#][\w-]+").Select(p => p.Value).ToList();
                string? id = parts.FirstOrDefault(p => p[0] == '#')?[1..];
                var classes = parts.Where(p => p[0] == '.').Select(p => p[1..]).ToArray();
                // "g.layer" scores 10 + 1 = 11, "#leaf" 100 and "*" 0. The rule count at insertion
                // serves as the order, so it rises through all style elements.
                int specificity = (id != null ? 100 : 0) + classes.Length * 10 + (element != null ? 1 : 0);
                rules.Add(new Rule(element, id, classes, specificity, rules.Count, declarations));
            }
        }
    }

    /// <summary>"a: b; c: d" as property–value pairs, properties in lower case.</summary>
    public static List<(string Property, string Value)> Declarations(string text)
    {
        var list = new List<(string, string)>();
        foreach (var declaration in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = declaration.IndexOf(':');
            // Skips a declaration with no colon or nothing before it. Only the first colon splits,
            // so a value may contain more: "Fill: Red !important" becomes "fill" and "Red".
            if (colon <= 0) continue;
            var value = declaration[(colon + 1)..].Replace("!important", "", StringComparison.OrdinalIgnoreCase).Trim();
            list.Add((declaration[..colon].Trim().ToLowerInvariant(), value));
        }
        return list;
    }

    /// <summary>The declarations of every rule that matches <paramref name="e"/>, weakest first.</summary>
    public IEnumerable<(string Property, string Value)> Matching(XElement e)
    {
        if (rules.Count == 0) return [];
        var classes = ((string?)e.Attribute("class") ?? "").Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        string? id = (string?)e.Attribute("id");
        // A condition the rule lacks counts as met, so "*" matches every element. Callers that
        // apply the result in turn let the last value win: for a path of class st0, "path" (1)
        // comes before ".st0" (10), and equal scores keep the order of reading.
        return rules
            .Where(r => (r.Element == null || r.Element == e.Name.LocalName) && (r.Id == null || r.Id == id) && r.Classes.All(classes.Contains))
            .OrderBy(r => r.Specificity).ThenBy(r => r.Order)
            .SelectMany(r => r.Declarations);
    }
}
