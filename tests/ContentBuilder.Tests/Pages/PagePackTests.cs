/*
 * Builds the small fixture page and checks the pack it yields, both as entries in memory and after
 * a trip through a real file. WriteAndOpen saves the entries and lets the engine open them, so the
 * writer and the game's reader are tested against each other. The other tests read the layout, the
 * meshes and the text lists directly and compare them with positions and counts worked out from
 * the fixture's shapes.
 */
using System.Globalization;
using System.Numerics;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Tests.Pages;

public sealed class PagePackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests never share this folder, and
    /// Dispose removes it after each one.
    /// </summary>
    private readonly string folder = PageFixtures.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private ResourcePack WriteAndOpen(IReadOnlyList<(string Name, byte[] Data)> entries)
    {
        var file = Path.Combine(folder, "page07" + ResourcePack.Extension);
        // The stream is disposed before the pack is opened; otherwise bytes could still sit in the
        // buffer and the file would be locked.
        using (var output = File.Create(file)) PackFile.Write(output, entries);
        return ResourcePack.Open(file)!;
    }

    [Fact]
    public void Pack_read_back_through_the_engine_gives_what_was_written()
    {
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        var pack = WriteAndOpen(built.Entries);

        Assert.Equal(built.Summary.Crc, pack.Load<TextAsset>("crc")!.Text);
        Assert.Equal(32, built.Summary.Crc.Length);
        foreach (var name in new[] { "colors", "nums-p", "nums-h", "nums-l" })
            Assert.Equal(PageFixtures.Text(built.Entries.ToList(), name), pack.Load<TextAsset>(name)!.Text);
        // Colours stand in index order, each as its hex text followed by the same value in
        // decimal: 0x33 is 51 and 0x99 is 153. The last line ends in a line feed too.
        Assert.Equal("#3399ff 51 153 255\n#33cc33 51 204 51\n#ff3333 255 51 51\n#ffdd00 255 221 0\n", pack.Load<TextAsset>("colors")!.Text);

        var sheet = Texture.FromPng(pack.Load<TextAsset>("page")!.Bytes);
        Assert.NotNull(sheet);
        Assert.Equal((PageArea.SheetSize, PageArea.SheetSize), (sheet!.Width, sheet.Height));

        foreach (var r in built.Layout.Normal.Concat(built.Layout.Hard).Concat(built.Layout.Layered))
        {
            var mesh = pack.Load<Mesh>(r.MeshName);
            Assert.NotNull(mesh);
            // The mesh is built again from the region's outline and compared without tolerance, so
            // the mesh format must keep each float exactly.
            var expected = RegionMesh.Build(r.Area, r.MeshName);
            Assert.Equal(expected.Vertices, mesh!.Vertices);
            Assert.Equal(expected.Uv, mesh.Uv);
            Assert.Equal(expected.Triangles, mesh.Triangles);
        }
    }

    [Fact]
    public void Region_meshes_lie_at_minus_page_offset_cover_their_region_and_face_the_camera()
    {
        // A yellow square from page x 700–900, y 100–300 (SVG, y down) on layer 2.
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        // Colour indices count from 0, so 3 is the fourth colour, the yellow that only the window
        // has.
        var square = built.Layout.Normal.Single(r => r.Color == 3);
        var mesh = RegionMesh.Build(square.Area, "sq");

        // Page units per SVG unit, which turn the fixture's numbers into page positions.
        double sx = PageArea.Width / 1024, sy = PageArea.Height / 903;
        Assert.All(mesh.Vertices, v =>
        {
            Assert.Equal(0f, v.Y);
            Assert.InRange(-v.X, 700 * sx - 1e-3, 900 * sx + 1e-3);
            // SVG y runs down and page Y runs up, so the edges at 300 and 100 become 903 − 300 =
            // 603 and 903 − 100 = 803 before scaling.
            Assert.InRange(-v.Z, (903 - 300) * sy - 1e-3, (903 - 100) * sy + 1e-3);
        });
        Assert.All(mesh.Uv.Zip(mesh.Vertices), p =>
        {
            // Texture coordinates are the page position as a share of the page's size, so a region
            // picks up the part of the sheet that it covers.
            Assert.Equal(-p.Second.X / PageArea.Width, p.First.X, 4);
            Assert.Equal(-p.Second.Z / PageArea.Height, p.First.Y, 4);
        });
        double area = 0;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            // Page coordinates (X, Y) = (−mx, −mz); a negative signed area is a clockwise triangle.
            Vector2 P(int k) => new(-mesh.Vertices[mesh.Triangles[i + k]].X, -mesh.Vertices[mesh.Triangles[i + k]].Z);
            var (a, b, c) = (P(0), P(1), P(2));
            // Half the cross product of two sides. For (0,0), (0,1), (1,0) it is (0·0 − 1·1) / 2 =
            // −0.5, a clockwise triangle with Y up.
            double signed = ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            Assert.True(signed < 0, "triangle winds counter-clockwise");
            area -= signed;
        }
        // The triangles must add up to the whole square: a gap alone would make the sum too small,
        // an overlap alone too large.
        Assert.Equal(200 * sx * 200 * sy, area, 2);
    }

    [Fact]
    public void Lists_hold_their_layers_links_and_labels_as_the_game_reads_them()
    {
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        var entries = built.Entries.ToList();

        // Sky, grass, ball, dot and window; the header line, five region lines, and the final line feed.
        var normal = PageFixtures.Text(entries, "nums-p").Split('\n');
        Assert.Equal("5", normal[0]);
        Assert.Equal(7, normal.Length);
        Assert.Equal("", normal[^1]);

        var layered = PageFixtures.Text(entries, "nums-l").Split('\n');
        Assert.Equal("2 2 1", layered[0]);
        var layer1 = layered[3..5].Select(l => RegionLine.TryParse(l, out _)!).ToList();
        // Num starts again at 1 in each layer, while links count through all layers; a ball with
        // Num 1 is linked to as 2 + 1 = 3.
        Assert.Equal([1, 2], layer1.Select(l => l.Num));
        var dot = layer1.Single(l => l.Scale < 0.6);
        // The dot is linked to the ball by its number as the game counts it: 2 regions of layer 0 come first.
        var ball = layer1.Single(l => l != dot);
        Assert.Equal(2 + ball.Num, dot.BigConected);
        Assert.Equal(2 + ball.Num, dot.SmallFlag);
        Assert.Equal(0, ball.BigConected);
        Assert.True(ball.Scale >= 1.9, $"the ball's label is only {ball.Scale.ToString(CultureInfo.InvariantCulture)}");
        Assert.Equal(2, ball.Type);

        // With five normal regions the hard list needs at least ten.
        Assert.True(built.Summary.HardCount >= 2 * built.Summary.NormalCount);
        Assert.Equal(built.Summary.HardCount.ToString(CultureInfo.InvariantCulture), PageFixtures.Text(entries, "nums-h").Split('\n')[0]);
    }

    [Fact]
    public void Entries_come_in_a_fixed_order_with_shared_meshes_stored_once()
    {
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        var names = built.Entries.Select(e => e.Name).ToList();
        Assert.Equal(["crc.bytes", "colors.bytes", "nums-p.bytes", "nums-h.bytes", "nums-l.bytes", "page.bytes"], names[..6]);
        Assert.All(names[6..], n => Assert.EndsWith(".mesh", n));
        Assert.Equal(names.Count, names.Distinct().Count());
        // Layer 2 lies on top of everything, so its layered region is the normal one and shares its mesh.
        var window = built.Layout.Layered.Single(r => r.Layer == 2);
        Assert.StartsWith("p", window.MeshName);
    }
}
