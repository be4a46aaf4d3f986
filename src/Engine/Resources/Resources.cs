namespace Paintpots.Engine;

/// <summary>The running engine's built-in resources (see <see cref="ResourceStore"/>).</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);

    public static void UnloadUnusedAssets() => Runtime.Current.Resources.UnloadUnused();

    /// <summary>Has the renderer send a large texture to the GPU in the coming frame, so the frame that first shows it does not pay.</summary>
    public static void PrepareTexture(Texture texture) => Runtime.Current.Renderer?.Prepare(texture);
}
