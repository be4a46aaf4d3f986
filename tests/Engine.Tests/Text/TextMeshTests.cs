/*
 * Checks the mesh that TextMesh lays out from a string, mostly by corner positions. The expected
 * numbers are the metrics of TestFonts.Simple times the line height, 5 at the default sizes: an A
 * advances 3, its ink is 2.5 by 3.5 and starts 0.25 right of the pen, and the baseline lies 4
 * below the line's top. Each drawn glyph takes four vertices, so the second one starts at index 4.
 * Tests set properties on a label and then read its mesh, size or draw data, which must reflect
 * them.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Text;

public sealed class TextMeshTests : HostedTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a change to this font's material cannot
    /// reach another test.
    /// </summary>
    private readonly Font font = TestFonts.Simple();

    private TextMesh Label(string text, TextAnchor anchor)
    {
        var label = new GameObject(World, "label").AddComponent<TextMesh>();
        label.Font = font;
        label.Anchor = anchor;
        label.Text = text;
        return label;
    }

    [Theory]
    // "AA" at the default sizes: 2 × 0.6 × 5 = 6 wide, one line 5 high.
    [InlineData(TextAnchor.UpperLeft, 0, -5, 6, 0)]
    [InlineData(TextAnchor.UpperCenter, -3, -5, 3, 0)]
    [InlineData(TextAnchor.UpperRight, -6, -5, 0, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, -2.5f, 6, 2.5f)]
    [InlineData(TextAnchor.MiddleCenter, -3, -2.5f, 3, 2.5f)]
    [InlineData(TextAnchor.MiddleRight, -6, -2.5f, 0, 2.5f)]
    [InlineData(TextAnchor.LowerLeft, 0, 0, 6, 5)]
    [InlineData(TextAnchor.LowerCenter, -3, 0, 3, 5)]
    [InlineData(TextAnchor.LowerRight, -6, 0, 0, 5)]
    public void The_anchor_puts_that_point_of_the_text_at_the_origin(TextAnchor anchor, float minX, float minY, float maxX, float maxY)
    {
        var label = Label("AA", anchor);

        // Bounds follow the advances and the full line height, not the ink: with UpperLeft the
        // last A's ink ends at 3 + 0.25 + 2.5 = 5.75, yet the right edge is 6.
        var (min, max) = label.Bounds;
        AssertNear(new Vector2(minX, minY), min);
        AssertNear(new Vector2(maxX, maxY), max);
        // The first capital's bottom-left corner: its ink offset right of the pen, on the baseline 0.8 lines below the top.
        AssertNear(new Vector3(minX + 0.25f, maxY - 4f, 0), label.Mesh.Vertices[0]);
    }

    /// <summary>
    /// The rows fit characterSize × fontSize / 10, with a fontSize of 0 counting as 50: 1 × 50 / 10
    /// = 5 and 0.2 × 50 / 10 = 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 5f)]
    [InlineData(0.5f, 0, 2.5f)]
    [InlineData(1f, 100, 10f)]
    [InlineData(0.2f, 50, 1f)]
    public void A_line_is_five_units_high_at_the_default_sizes_and_follows_them(float characterSize, int fontSize, float lineHeight)
    {
        var label = Label("A", TextAnchor.MiddleCenter);
        label.CharacterSize = characterSize;
        label.FontSize = fontSize;

        Assert.Equal(lineHeight, label.LineHeight, 4);
        Assert.Equal(lineHeight, label.Size.Y, 4);
        // Vertices 0 and 1 are opposite corners of the quad, so their differences give the ink's
        // width and height wherever the anchor puts the text.
        var v = label.Mesh.Vertices;
        // A capital is 0.7 of a line: 3.5 units at the default sizes.
        Assert.Equal(0.7f * lineHeight, v[1].Y - v[0].Y, 4);
        Assert.Equal(0.5f * lineHeight, v[1].X - v[0].X, 4);
    }

    [Fact]
    public void Each_line_is_aligned_by_the_anchor_and_a_new_line_starts_one_line_lower()
    {
        var label = Label("A\nAA", TextAnchor.MiddleCenter);

        // Three capitals make 12 vertices; the line break adds none. The block is 10 high, from 5
        // down to -5, so the second line's top is at 0. The first line is 3 wide and starts at
        // -1.5, the second is 6 wide and starts at -3, which puts its second pen position at 0.
        var v = label.Mesh.Vertices;
        Assert.Equal(12, v.Length);
        AssertNear(new Vector3(-1.5f + 0.25f, 5 - 4f, 0), v[0]);
        AssertNear(new Vector3(-3f + 0.25f, 0 - 4f, 0), v[4]);
        AssertNear(new Vector3(0.25f, -4f, 0), v[8]);
        AssertNear(new Vector2(-3, -5), label.Bounds.Min);
        AssertNear(new Vector2(3, 5), label.Bounds.Max);
    }

    [Fact]
    public void Characters_the_font_lacks_are_skipped_and_spaces_only_advance()
    {
        var label = Label("A?\t A", TextAnchor.MiddleLeft);

        // Only the two capitals make quads. The question mark and the tab add no width either, so
        // the second A's pen stands at (0.6 + 0.3) × 5 = 4.5 and its ink at 4.75.
        Assert.Equal(8, label.Mesh.Vertices.Length);
        Assert.Equal(12, label.Mesh.Triangles.Length);
        Assert.Equal((0.6f + 0.3f + 0.6f) * 5, label.Size.X, 4);
        Assert.Equal(0.25f + 0.9f * 5, label.Mesh.Vertices[4].X, 4);
    }

    [Fact]
    public void Quads_face_the_camera_with_the_glyph_rectangle_and_the_text_colour()
    {
        var label = Label("A", TextAnchor.MiddleLeft);
        label.Color = new Color(1, 0.5f, 0, 0.8f);
        var mesh = label.Mesh;

        // The engine quad's corner order: bottom left, top right, bottom right, top left.
        Assert.Equal([new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0), new Vector2(0, 0.5f)], mesh.Uv);
        // Both triangles share the diagonal from corner 0 to corner 1 and run clockwise as seen
        // with +x right and +y up; swapping two indices would turn one of them away.
        Assert.Equal([0, 1, 2, 1, 0, 3], mesh.Triangles);
        Assert.All(mesh.Vertices, v => Assert.Equal(0, v.Z));
        Assert.True(mesh.Vertices[2].X > mesh.Vertices[0].X, "+x runs to the right of the screen");
        Assert.All(mesh.Colors!, c => Assert.Equal(new Color(1, 0.5f, 0, 0.8f), c));
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_something_it_shows_changes()
    {
        var label = Label("AA", TextAnchor.MiddleCenter);
        int version = label.Mesh.Version;
        var vertices = label.Mesh.Vertices;

        // Assigning equal values, stepping frames and asking for the draw data must all leave the
        // version alone.
        label.Text = "AA";
        label.Anchor = TextAnchor.MiddleCenter;
        Host.Step(3);
        label.TryGetDraw(out _, out _, out _);
        Assert.Equal(version, label.Mesh.Version);

        label.Color = Color.Black;
        Assert.NotEqual(version, label.Mesh.Version);
        Assert.Equal(Color.Black, label.Mesh.Colors![0]);
        // Same number of characters: the arrays are written in place.
        Assert.Same(vertices, label.Mesh.Vertices);

        // A shorter text needs arrays of the exact length: one A leaves 4 vertices, with none of
        // the former 8 kept as padding.
        label.Text = "A";
        Assert.Equal(4, label.Mesh.Vertices.Length);
        label.Text = "";
        Assert.Empty(label.Mesh.Vertices);
        Assert.Equal(Vector2.Zero, label.Size);
        Assert.False(label.TryGetDraw(out _, out _, out _));
    }

    [Fact]
    public void The_font_material_is_drawn_with_unless_one_is_set()
    {
        var label = Label("A", TextAnchor.MiddleCenter);
        Assert.True(label.TryGetDraw(out var mesh, out var material, out var world));
        Assert.Same(font.Material, material);
        Assert.Same(label.Mesh, mesh);
        Assert.Equal(label.GameObject.WorldMatrix, world);
        Assert.Same(font.Atlas, material.MainTexture);

        // Reading Material gives the label a copy of its own, which SharedMaterial then returns.
        // Were the font's material changed instead, its own queue would rise by 4 too and the
        // comparison below would fail.
        var own = label.Material!;
        Assert.NotSame(font.Material, own);
        own.RenderQueue += 4;
        Assert.Equal(font.Material.RenderQueue + 4, label.SharedMaterial!.RenderQueue);

        var other = new Material();
        label.SharedMaterial = other;
        Assert.True(label.TryGetDraw(out _, out material, out _));
        Assert.Same(other, material);
    }

    [Fact]
    public void Without_a_font_nothing_is_drawn()
    {
        // Built by hand because the Label helper would set a font.
        var label = new GameObject(World, "label").AddComponent<TextMesh>();
        label.Text = "AA";
        Assert.False(label.TryGetDraw(out _, out _, out _));
        Assert.Equal(Vector2.Zero, label.Size);
    }
}
