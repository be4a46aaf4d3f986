using System.Numerics;

namespace Paintpots.Engine.Tests.Rendering;

public sealed class OwnershipTests : HostedTest
{
    [Fact]
    public void Two_quads_from_one_shared_mesh_keep_separate_colours()
    {
        var shared = Mesh.Quad();
        var a = new GameObject(World, "a").AddComponent<MeshFilter>();
        var b = new GameObject(World, "b").AddComponent<MeshFilter>();
        a.sharedMesh = shared;
        b.sharedMesh = shared;

        a.mesh!.Colors = Enumerable.Repeat(new Color(1, 0, 0), 4).ToArray();
        b.mesh!.Colors = Enumerable.Repeat(new Color(0, 0, 1), 4).ToArray();

        Assert.NotSame(a.mesh, b.mesh);
        Assert.Same(a.mesh, a.sharedMesh);
        Assert.Equal(new Color(1, 0, 0), a.mesh.Colors![0]);
        Assert.Equal(new Color(0, 0, 1), b.mesh.Colors![0]);
        Assert.Null(shared.Colors);
        // The copy is a deep one: moving a vertex of one copy leaves the shared mesh in place.
        a.mesh.Vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0), shared.Vertices[0]);
    }

    [Fact]
    public void Setting_a_shared_mesh_again_drops_the_own_copy()
    {
        var filter = new GameObject(World, "a").AddComponent<MeshFilter>();
        var first = Mesh.Quad();
        filter.sharedMesh = first;
        var own = filter.mesh;
        var second = Mesh.Quad();
        filter.sharedMesh = second;
        Assert.Same(second, filter.sharedMesh);
        Assert.NotSame(own, filter.mesh);
        Assert.NotSame(second, filter.mesh);
    }

    [Fact]
    public void A_renderer_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var shared = new Material { Color = Color.White, RenderQueue = 3000 };
        var a = new GameObject(World, "a").AddComponent<MeshRenderer>();
        var b = new GameObject(World, "b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        a.material!.RenderQueue += 1;
        a.material.Color = Color.Black;

        Assert.True(a.HasOwnMaterial);
        Assert.False(b.HasOwnMaterial);
        Assert.Equal(3001, a.sharedMaterial!.RenderQueue);
        Assert.Equal(3000, shared.RenderQueue);
        Assert.Equal(Color.White, b.sharedMaterial!.Color);
        Assert.Same(a.material, a.material);
    }
}
