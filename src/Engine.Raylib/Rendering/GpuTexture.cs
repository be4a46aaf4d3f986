namespace Paintpots.Engine.Raylib;

/// <summary>A texture as uploaded to the GPU, with the version and filter it was uploaded with.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(WeakReference<Texture> owner) => Owner = owner;

    public WeakReference<Texture> Owner { get; }
    public Rl.Texture2D Handle;
    public int Version = -1;
    public FilterMode Filter;
}
