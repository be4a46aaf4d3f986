namespace Paintpots.Engine;

/// <summary>
/// The frame's draws in order: by material render queue, lower first, then far to near so that
/// blended art over art comes out right, then creation order, so that ties never flicker. Reused
/// from frame to frame to avoid allocation.
/// </summary>
public sealed class RenderList
{
    private static readonly Comparison<DrawItem> Order = static (a, b) =>
    {
        int q = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (q != 0) return q;
        int d = b.Depth.CompareTo(a.Depth);
        return d != 0 ? d : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<DrawItem> items = new();

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>Empties the list, for a frame without a camera.</summary>
    public void Clear() => items.Clear();

    public void Build(World world, Camera camera)
    {
        items.Clear();
        var view = camera.ViewMatrix;
        var renderables = world.ComponentsOf<IRenderable>();
        for (int i = 0; i < renderables.Count; i++)
        {
            var r = renderables[i];
            if (r is Component { IsActiveAndEnabled: false }) continue;
            if (!r.TryGetDraw(out var mesh, out var material, out var worldMatrix)) continue;
            float depth = System.Numerics.Vector3.Transform(worldMatrix.Translation, view).Z;
            var clip = r is Component c ? c.GameObject.InheritedClip : null;
            items.Add(new DrawItem(mesh, material, worldMatrix, depth, i, clip));
        }
        items.Sort(Order);
    }
}
