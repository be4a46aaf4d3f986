namespace Paintpots.Hosting;

/// <summary>
/// The folders of a run: where progress is kept, where screenshots go, and where the built
/// assets are. With <c>--data DIR</c> both progress and screenshots go to DIR; otherwise progress
/// goes to the user's data folder and screenshots to a "Paintpots" folder in the user's pictures
/// folder (on Linux the XDG pictures folder, which the desktop folder lookup reads).
/// </summary>
public sealed record LaunchFolders(string Data, string Screenshots, string Assets, string StreamingAssets)
{
    public const string AppFolderName = "Paintpots";
    public const string LogFileName = "paintpots.log";

    /// <summary>The run's log, kept in the data folder with the progress.</summary>
    public string LogFile => Path.Combine(Data, LogFileName);

    /// <param name="baseDirectory">The executable's folder; the assets sit in its "assets" folder.</param>
    /// <param name="desktopFolder">The desktop's folders (the user's data and Pictures folders).</param>
    public static LaunchFolders Resolve(LaunchOptions options, string baseDirectory, Func<Environment.SpecialFolder, string> desktopFolder)
    {
        var assets = Path.Combine(baseDirectory, "assets");
        var streaming = Path.Combine(assets, "streaming");
        if (options.DataFolder != null)
        {
            var data = Path.GetFullPath(options.DataFolder);
            return new LaunchFolders(data, data, assets, streaming);
        }
        var userData = desktopFolder(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(userData)) userData = Path.GetTempPath();
        var dataFolder = Path.Combine(userData, AppFolderName);
        var pictures = desktopFolder(Environment.SpecialFolder.MyPictures);
        return new LaunchFolders(dataFolder, string.IsNullOrEmpty(pictures) ? dataFolder : Path.Combine(pictures, AppFolderName),
            assets, streaming);
    }
}
