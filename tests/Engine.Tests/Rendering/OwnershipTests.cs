/*
 * Checks who owns the mesh or material behind a component. Assigning SharedMesh or SharedMaterial
 * keeps a reference to the given object, while reading Mesh or Material makes a private copy on
 * first use and returns that copy from then on. After that the shared property returns the copy as
 * well.
 */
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
        a.SharedMesh = shared;
        b.SharedMesh = shared;

        // Reading Mesh is what makes the copy, so the colours land on it and not on the shared
        // quad.
        a.Mesh!.Colors = Enumerable.Repeat(new Color(1, 0, 0), 4).ToArray();
        b.Mesh!.Colors = Enumerable.Repeat(new Color(0, 0, 1), 4).ToArray();

        Assert.NotSame(a.Mesh, b.Mesh);
        Assert.Same(a.Mesh, a.SharedMesh);
        Assert.Equal(new Color(1, 0, 0), a.Mesh.Colors![0]);
        Assert.Equal(new Color(0, 0, 1), b.Mesh.Colors![0]);
        Assert.Null(shared.Colors);
        // The copy is a deep one: moving a vertex of one copy leaves the shared mesh in place.
        a.Mesh.Vertices[0] = new Vector3(9, 9, 9);
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0), shared.Vertices[0]);
    }

    [Fact]
    public void Setting_a_shared_mesh_again_drops_the_own_copy()
    {
        var filter = new GameObject(World, "a").AddComponent<MeshFilter>();
        var first = Mesh.Quad();
        filter.SharedMesh = first;
        // Makes the private copy that the next assignment must discard.
        var own = filter.Mesh;
        var second = Mesh.Quad();
        filter.SharedMesh = second;
        Assert.Same(second, filter.SharedMesh);
        // The next read copies the second mesh afresh, so it returns neither the old copy nor the
        // second mesh itself.
        Assert.NotSame(own, filter.Mesh);
        Assert.NotSame(second, filter.Mesh);
    }

    [Fact]
    public void A_renderer_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var shared = new Material { Color = Color.White, RenderQueue = 3000 };
        var a = new GameObject(World, "a").AddComponent<MeshRenderer>();
        var b = new GameObject(World, "b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        a.Material!.RenderQueue += 1;
        a.Material.Color = Color.Black;

        Assert.True(a.HasOwnMaterial);
        Assert.False(b.HasOwnMaterial);
        // The copy began at the shared 3000 and was raised by one.
        Assert.Equal(3001, a.SharedMaterial!.RenderQueue);
        Assert.Equal(3000, shared.RenderQueue);
        Assert.Equal(Color.White, b.SharedMaterial!.Color);
        Assert.Same(a.Material, a.Material);
    }
}
