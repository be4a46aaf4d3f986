using System.Numerics;

namespace Paintpots.Engine.Tests.Rendering;

public sealed class RenderListTests : HostedTest
{
    [Fact]
    public void Draws_go_by_queue_then_far_to_near_then_creation_order()
    {
        var camera = AddCamera();
        var names = new Dictionary<Mesh, string>();
        GameObject Quad(string name, float z, int queue)
        {
            var obj = AddQuad(name, new Vector3(0, 0, z));
            obj.GetComponent<MeshRenderer>()!.SharedMaterial!.RenderQueue = queue;
            names[obj.GetComponent<MeshFilter>()!.SharedMesh!] = name;
            return obj;
        }
        // Created out of order on purpose; the "tie" quads share queue and depth, and there are
        // enough of them that an unstable sort would shuffle them.
        Quad("overlay", -80, 3010);
        Quad("near", -60, 3000);
        var ties = Enumerable.Range(0, 40).Select(i => "tie" + i).ToList();
        foreach (var tie in ties.Take(20)) Quad(tie, -50, 3000);
        Quad("far", -40, 3000);
        foreach (var tie in ties.Skip(20)) Quad(tie, -50, 3000);
        Quad("backdrop", -30, 2900);

        var list = new RenderList();
        var expected = new[] { "backdrop", "far" }.Concat(ties).Concat(["near", "overlay"]);
        for (int frame = 0; frame < 3; frame++)
        {
            list.Build(World, camera);
            Assert.Equal(expected, list.Items.Select(i => names[i.Mesh]));
        }
    }
}
