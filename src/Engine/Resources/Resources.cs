namespace Paintpots.Engine;

/// <summary>The running engine's built-in resources (see <see cref="ResourceStore"/>).</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);

    /// <summary>Loads the assets side by side on worker threads (see <see cref="ResourceStore.Preload"/>).</summary>
    public static void Preload(params (string Path, Type Type)[] assets) => Runtime.Current.Resources.Preload(assets);

    /// <summary>What was made ahead of time under the key (see <see cref="ResourceStore.Take{T}"/>), or null.</summary>
    public static T? Take<T>(string key) where T : class => Runtime.Current.Resources.Take<T>(key);

    public static void UnloadUnusedAssets() => Runtime.Current.Resources.UnloadUnused();

    /// <summary>Has the renderer send a large texture to the GPU in the coming frame, so the frame that first shows it does not pay.</summary>
    public static void PrepareTexture(Texture texture) => Runtime.Current.Renderer?.Prepare(texture);
}
