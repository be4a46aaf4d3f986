namespace Paintpots;

/// <summary>The desktop's own folders, as the run's folders are chosen from them.</summary>
internal static class DesktopFolders
{
    /// <summary>
    /// The folder's path, given even when it does not exist yet: a new account may have no data
    /// folder (~/.local/share) and no pictures folder (XDG's default ~/Pictures). Each is still where
    /// its files belong, and is created when the first file goes there; pictures never fall back to
    /// the data folder, which a parent may delete to start afresh.
    /// </summary>
    public static string Of(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
