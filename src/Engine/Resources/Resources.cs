namespace Paintpots.Engine;

/// <summary>The running engine's built-in resources (see <see cref="ResourceStore"/>).</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);

    public static void UnloadUnusedAssets() => Runtime.Current.Resources.UnloadUnused();
}
