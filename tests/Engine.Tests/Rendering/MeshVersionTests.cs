/*
 * Checks the two counters by which a user of a mesh can tell what changed: Version moves on a
 * colour change, while ShapeVersion moves only when the geometry or its mapping does.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Rendering;

public sealed class MeshVersionTests
{
    [Fact]
    public void New_colours_change_the_version_but_not_the_shape()
    {
        var mesh = Mesh.Quad();
        int version = mesh.Version, shape = mesh.ShapeVersion;

        mesh.Colors = [Color.White, Color.White, Color.Black, Color.Black];

        Assert.True(mesh.Version > version);
        Assert.Equal(shape, mesh.ShapeVersion);
    }

    [Fact]
    public void New_vertices_triangles_or_an_in_place_write_change_the_shape()
    {
        var mesh = Mesh.Quad();
        var shapes = new List<int> { mesh.ShapeVersion };
        mesh.Vertices = [.. mesh.Vertices.Select(v => v * 2)];
        shapes.Add(mesh.ShapeVersion);
        mesh.Triangles = [0, 1, 2];
        shapes.Add(mesh.ShapeVersion);
        // Texture coordinates count as shape too, although the test name leaves them out.
        mesh.Uv = [Vector2.Zero, Vector2.One, Vector2.UnitX, Vector2.UnitY];
        shapes.Add(mesh.ShapeVersion);
        mesh.Changed();
        shapes.Add(mesh.ShapeVersion);

        // Comparing all five values also catches a counter that returns to an earlier one.
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }
}
