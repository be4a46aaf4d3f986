namespace Paintpots.Engine.Raylib;

/// <summary>A mesh as uploaded to the GPU, with the version of the engine mesh it came from.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(WeakReference<Mesh> owner) => Owner = owner;

    public WeakReference<Mesh> Owner { get; }
    public Rl.Mesh Handle;
    public int Version = -1;
    /// <summary>False when the mesh holds nothing drawable (no triangles, or indices out of range).</summary>
    public bool Drawable;
}
