namespace Paintpots;

/// <summary>The desktop's own folders, as the run's folders are chosen from them.</summary>
internal static class DesktopFolders
{
    /// <summary>
    /// The folder's path. A new account may have no data folder yet (~/.local/share): it is still
    /// where progress belongs and is created before use, so its path is given even when missing.
    /// Pictures must already exist; without them screenshots go to the data folder.
    /// </summary>
    public static string Of(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, folder == Environment.SpecialFolder.LocalApplicationData
            ? Environment.SpecialFolderOption.DoNotVerify : Environment.SpecialFolderOption.None);
}
