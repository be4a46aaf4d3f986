using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>A mesh as uploaded to the GPU, with the version of the engine mesh it came from.</summary>
internal sealed unsafe class GpuMesh(Mesh mesh) : GpuCopy<Mesh>(mesh)
{
    public Rl.Mesh Handle;
    /// <summary>The mesh's shape version the buffers hold; while it stands, only the colours need sending.</summary>
    public int ShapeVersion = -1;
    /// <summary>The triangle corner of each uploaded vertex (for meshes drawn without indices); null when vertices map one to one.</summary>
    public int[]? Corners;
    /// <summary>False when the mesh holds nothing drawable (no triangles, or indices out of range).</summary>
    public bool Drawable;
    /// <summary>The corners of the box around the uploaded vertices, in the mesh's own space.</summary>
    public Vector3 Min, Max;

    public override void Release()
    {
        Drawable = false;
        ShapeVersion = -1;
        Corners = null;
        if (Handle.VaoId == 0 && Handle.VboId == null) return;
        RL.UnloadMesh(Handle);
        Handle = default;
    }
}
