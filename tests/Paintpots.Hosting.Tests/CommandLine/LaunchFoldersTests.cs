/*
 * Checks how LaunchFolders.Resolve picks folders from the options, the program's folder and a
 * desktop lookup, which is passed in as a function so that no real user folder matters.
 */
namespace Paintpots.Hosting.Tests.CommandLine;

public sealed class LaunchFoldersTests
{
    private static readonly string Base = Path.Combine(Path.GetTempPath(), "pp-bin");
    private static readonly string UserData = Path.Combine(Path.GetTempPath(), "pp-home", "share");
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "pp-home", "Pictures");

    /// <summary>
    /// An empty string is how the lookup says that the desktop has no such folder.
    /// </summary>
    private static string Desktop(Environment.SpecialFolder f) => f switch
    {
        Environment.SpecialFolder.LocalApplicationData => UserData,
        Environment.SpecialFolder.MyPictures => Pictures,
        _ => "",
    };

    [Fact]
    public void By_default_progress_goes_to_the_user_data_folder_and_pictures_to_a_folder_of_the_game_in_pictures()
    {
        var f = LaunchFolders.Resolve(new LaunchOptions(), Base, Desktop);

        Assert.Equal(Path.Combine(UserData, "Paintpots"), f.Data);
        Assert.Equal(Path.Combine(Pictures, "Paintpots"), f.Screenshots);
        Assert.Equal(Path.Combine(Base, "assets"), f.Assets);
        Assert.Equal(Path.Combine(Base, "assets", "streaming"), f.StreamingAssets);
    }

    [Fact]
    public void A_data_folder_takes_progress_and_screenshots_as_a_full_path()
    {
        var f = LaunchFolders.Resolve(new LaunchOptions { DataFolder = "relative/pp" }, Base, Desktop);

        Assert.True(Path.IsPathRooted(f.Data));
        // The relative path is made absolute and takes the platform's separators, hence
        // Path.Combine here.
        Assert.EndsWith(Path.Combine("relative", "pp"), f.Data);
        Assert.Equal(f.Data, f.Screenshots);
    }

    [Fact]
    public void A_desktop_without_those_folders_still_gets_somewhere_to_write()
    {
        // With every lookup empty, progress falls back to the temporary folder, and screenshots
        // join it rather than getting a pictures path.
        var f = LaunchFolders.Resolve(new LaunchOptions(), Base, _ => "");

        Assert.Equal(Path.Combine(Path.GetTempPath(), "Paintpots"), f.Data);
        Assert.Equal(f.Data, f.Screenshots);
    }
}
