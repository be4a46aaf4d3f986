namespace Paintpots.Engine;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with a material. <see cref="SharedMaterial"/>
/// may be shared with other renderers; <see cref="Material"/> is the renderer's own copy.
/// </summary>
public sealed class MeshRenderer : Component, IRenderable
{
    private Material? shared;
    private MeshFilter? filter;
    private bool owned;

    public Material? SharedMaterial
    {
        get => shared;
        set { shared = value; owned = false; }
    }

    /// <summary>The renderer's own material: a copy of the shared one, made on first access.</summary>
    public Material? Material
    {
        get
        {
            if (shared != null && !owned)
            {
                shared = shared.Clone();
                owned = true;
            }
            return shared;
        }
        set { shared = value?.Clone(); owned = value != null; }
    }

    /// <summary>True when <see cref="Material"/> has given this renderer a private copy.</summary>
    public bool HasOwnMaterial => owned;

    public bool TryGetDraw(out Mesh mesh, out Material material, out System.Numerics.Matrix4x4 world)
    {
        // The filter is looked up once it exists; a destroyed one is looked up again.
        if (filter == null || filter.IsDestroyed) filter = GameObject.GetComponent<MeshFilter>();
        mesh = filter?.SharedMesh!;
        material = shared!;
        world = GameObject.WorldMatrix;
        return mesh != null && material != null && mesh.Triangles.Length > 0;
    }
}
