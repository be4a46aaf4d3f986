namespace Paintpots.Engine.Raylib;

/// <summary>The GPU copy of an engine asset: it holds the asset weakly and knows the version it was made from.</summary>
internal abstract class GpuCopy<TAsset> where TAsset : class
{
    protected GpuCopy(TAsset asset) => Owner = new WeakReference<TAsset>(asset);

    public WeakReference<TAsset> Owner { get; }
    public int Version = -1;

    /// <summary>Frees the GPU objects; the copy can be uploaded again afterwards.</summary>
    public abstract void Release();
}
