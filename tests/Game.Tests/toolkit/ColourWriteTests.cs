/*
 * Checks through the mesh's version number that SetMeshColour skips a write that changes nothing.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.toolkit;

public sealed class ColourWriteTests
{
    [Fact]
    public void Writing_the_colour_a_quad_already_has_leaves_its_mesh_unchanged()
    {
        using var game = new GameHarness();
        var quad = new GameObject(game.World, "quad");
        Toolkit.AddSharedMesh(quad, Mesh.Quad());
        Toolkit.SetMeshColour(quad, new Color(1, 0, 0, 1));
        // Fetched only after the first write, which gives the quad a mesh of its own.
        var mesh = quad.GetComponent<MeshFilter>()!.Mesh!;
        int version = mesh.Version;

        Toolkit.SetMeshColour(quad, new Color(1, 0, 0, 1));
        Assert.Equal(version, mesh.Version);

        // Only alpha differs, so the comparison must include it.
        Toolkit.SetMeshColour(quad, new Color(1, 0, 0, 0.5f));
        Assert.True(mesh.Version > version);
        Assert.Equal(new Color(1, 0, 0, 0.5f), Toolkit.MeshColour(quad));
    }
}
