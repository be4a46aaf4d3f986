namespace Paintpots.Engine.Raylib;

/// <summary>A mesh as uploaded to the GPU, with the version of the engine mesh it came from.</summary>
internal sealed unsafe class GpuMesh(Mesh mesh) : GpuCopy<Mesh>(mesh)
{
    public Rl.Mesh Handle;
    /// <summary>False when the mesh holds nothing drawable (no triangles, or indices out of range).</summary>
    public bool Drawable;

    public override void Release()
    {
        Drawable = false;
        if (Handle.VaoId == 0 && Handle.VboId == null) return;
        RL.UnloadMesh(Handle);
        Handle = default;
    }
}
