namespace Paintpots.Engine;

/// <summary>One world's built-in resources and packs (see <see cref="ResourceStore"/>).</summary>
public sealed class Resources
{
    private readonly EngineContext context;

    internal Resources(EngineContext context) => this.context = context;

    public T? Load<T>(string path) where T : class => context.Resources.Load<T>(path);

    /// <summary>Loads the assets side by side on worker threads (see <see cref="ResourceStore.Preload"/>).</summary>
    public void Preload(params (string Path, Type Type)[] assets) => context.Resources.Preload(assets);

    /// <summary>What was made ahead of time under the key (see <see cref="ResourceStore.Take{T}"/>), or null.</summary>
    public T? Take<T>(string key) where T : class => context.Resources.Take<T>(key);

    public void UnloadUnusedAssets() => context.Resources.UnloadUnused();

    /// <summary>Has the renderer send a large texture to the GPU in the coming frame, so the frame that first shows it does not pay.</summary>
    public void PrepareTexture(Texture texture) => context.Renderer?.Prepare(texture);

    /// <summary>
    /// Starts reading a pack file on a worker (at once in a host with synchronous loads); the request
    /// is done in a later frame. See <see cref="ResourcePack.OpenAsync"/> for <paramref name="prepare"/>.
    /// </summary>
    public PackRequest OpenPackAsync(string file, Action<ResourcePack>? prepare = null) =>
        ResourcePack.OpenAsync(file, context.Time, context.SynchronousLoads, prepare);
}
