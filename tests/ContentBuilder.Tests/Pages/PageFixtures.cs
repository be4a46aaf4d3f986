using System.Text;
using Paintpots.ContentBuilder.Building;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Output;

namespace Paintpots.ContentBuilder.Tests.Pages;

/// <summary>Tiny page sources and helpers to build and alter their packs.</summary>
internal static class PageFixtures
{
    /// <summary>An SVG page of the given layer contents (view box 1024 × 903) and optional cuts.</summary>
    public static string Svg(string layer0, string layer1 = "", string layer2 = "", string cuts = "") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 903">
          <g id="layer0">{layer0}</g>
          <g id="layer1">{layer1}</g>
          <g id="layer2">{layer2}</g>
          <g id="cuts">{cuts}</g>
        </svg>
        """;

    /// <summary>
    /// Blue sky over green grass, a red ball with a small red dot beside it on layer 1, and a yellow
    /// window on layer 2: three colours, every list small, one region small enough to be linked.
    /// </summary>
    public static readonly string Small = Svg(
        """<rect x="0" y="0" width="1024" height="903" fill="#3399ff"/><rect x="0" y="600" width="1024" height="303" fill="#33cc33"/>""",
        """<circle cx="300" cy="300" r="150" fill="#ff3333"/><circle cx="520" cy="420" r="12" fill="#ff3333"/>""",
        """<rect x="700" y="100" width="200" height="200" fill="#ffdd00"/>""");

    public static List<(string Name, byte[] Data)> BuildSmall() => PageBuilder.Build(Small, 7).Entries.ToList();

    public static string Text(List<(string Name, byte[] Data)> entries, string name) =>
        Encoding.UTF8.GetString(entries.Single(e => e.Name == name + ".bytes").Data);

    /// <summary>Replaces a text entry and writes a check text that fits the altered contents.</summary>
    public static List<(string Name, byte[] Data)> WithText(List<(string Name, byte[] Data)> entries, string name, string text) =>
        Reseal(entries.Select(e => e.Name == name + ".bytes" ? (e.Name, Encoding.UTF8.GetBytes(text)) : e).ToList());

    public static List<(string Name, byte[] Data)> Reseal(List<(string Name, byte[] Data)> entries)
    {
        var crc = PackCheck.Compute(entries);
        return entries.Select(e => e.Name == PackCheck.EntryName ? (e.Name, Encoding.UTF8.GetBytes(crc)) : e).ToList();
    }

    /// <summary>Changes one field of region line <paramref name="line"/> (1-based) of a regions text.</summary>
    public static string EditField(string regionsText, int line, int field, string value)
    {
        var lines = regionsText.Split('\n');
        var fields = lines[line].Split(' ');
        fields[field] = value;
        lines[line] = string.Join(' ', fields);
        return string.Join('\n', lines);
    }

    /// <summary>Builds the pages of a content folder as the content build does and writes them into <paramref name="assets"/>.</summary>
    public static IReadOnlyList<BuiltPage> BuildInto(string content, string assets)
    {
        var context = new BuildContext(content, new BuildOutput());
        PageStep.Run(context);
        AssetWriter.Write(assets, context.Output);
        return context.Pages;
    }

    public static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "paintpots-pages-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
