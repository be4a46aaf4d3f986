using System.Globalization;
using System.Text;
using Paintpots.ContentBuilder.Pages.Regions;
using Paintpots.ContentBuilder.Pages.Svg;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// Assembles a page pack's entries in a fixed order: "crc", "colors", "nums-p", "nums-h",
/// "nums-l" and "page" as binary text assets, then one mesh per distinct region shape. A region of
/// the hard or layered list whose mesh would be byte-for-byte the same as an earlier one shares it.
/// </summary>
public static class PagePack
{
    public static List<(string Name, byte[] Data)> Entries(PageLayout layout)
    {
        var meshes = new List<(string Name, byte[] Data)>();
        var byContent = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var list in new[] { layout.Normal, layout.Hard, layout.Layered })
        {
            // A list never uses one mesh twice (two equal shapes on two layers each need their own).
            var usedHere = new HashSet<string>(StringComparer.Ordinal);
            foreach (var r in list)
            {
                var data = MeshFormat.Write(RegionMesh.Build(r.Area, r.MeshName));
                string key = Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(data));
                if (byContent.TryGetValue(key, out var existing) && usedHere.Add(existing))
                {
                    r.MeshName = existing;
                    continue;
                }
                byContent[key] = r.MeshName;
                usedHere.Add(r.MeshName);
                meshes.Add((r.MeshName + MeshFormat.Extension, data));
            }
        }

        var entries = new List<(string Name, byte[] Data)>
        {
            ("colors.bytes", Text(Colors(layout.Source))),
            ("nums-p.bytes", Text(Regions(Count(layout.Normal.Count), layout.Normal))),
            ("nums-h.bytes", Text(Regions(Count(layout.Hard.Count), layout.Hard))),
            ("nums-l.bytes", Text(Regions(string.Join(' ', Enumerable.Range(0, PageLimits.Layers).Select(l => Count(layout.LayerCount(l)))), layout.Layered))),
            ("page.bytes", PageSheet.RenderPng(layout)),
        };
        entries.AddRange(meshes);
        entries.Insert(0, (PackCheck.EntryName, Text(PackCheck.Compute(entries))));
        return entries;
    }

    public static RegionLine Line(PageRegion r) => new(r.MeshName, r.Number, r.Color, r.Label.X, r.Label.Y,
        r.SmallLink, r.Label.Type, r.Label.Scale, r.Label.SmallType, r.BigLink, r.FreeLink, r.FreeSmallLink);

    private static string Colors(PageSource source) =>
        string.Concat(source.Palette.Select(c => string.Create(CultureInfo.InvariantCulture, $"{SvgPaint.Hex(c)} {c.Red} {c.Green} {c.Blue}\n")));

    // Every line, the last one too, ends with a single line feed: the game splits at each break.
    private static string Regions(string header, IEnumerable<PageRegion> list) =>
        header + "\n" + string.Concat(list.Select(r => Line(r).Format() + "\n"));

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static byte[] Text(string s) => new UTF8Encoding(false).GetBytes(s);
}
