/*
 * Runs LaunchFolders.Resolve with the real desktop lookup, steering it through environment
 * variables. Those belong to the whole process, so the class joins the collection that runs alone,
 * and each test puts the old values back in a finally block. The variables follow Linux desktop
 * conventions, so on other systems the tests return at once.
 */
using Paintpots.Hosting;

namespace Paintpots.Tests;

[Collection(ProgramCollection.Name)]
public sealed class DesktopFoldersTests
{
    [Fact]
    public void A_user_data_folder_that_does_not_exist_yet_still_keeps_the_progress()
    {
        if (!OperatingSystem.IsLinux()) return;
        string saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME") ?? "";
        var missing = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"), "share");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", missing);

            var folders = LaunchFolders.Resolve(new LaunchOptions(), AppContext.BaseDirectory, DesktopFolders.Of);

            Assert.Equal(Path.Combine(missing, LaunchFolders.AppFolderName), folders.Data);
            // Resolving only names the folder and must not create it.
            Assert.False(Directory.Exists(missing));
        }
        finally
        {
            // An unset variable was saved as empty text, and null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Length == 0 ? null : saved);
        }
    }

    [Fact]
    public void Without_a_pictures_folder_pictures_go_to_the_XDG_default_rather_than_the_data_folder()
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = new[] { "HOME", "XDG_CONFIG_HOME", "XDG_PICTURES_DIR", "XDG_DATA_HOME" }.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        var home = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            // All four are cleared so that the user's own settings cannot decide the result. The
            // new home is empty, so both expected paths must come from the XDG defaults.
            foreach (var name in saved.Keys) Environment.SetEnvironmentVariable(name, null);
            Environment.SetEnvironmentVariable("HOME", home);

            var folders = LaunchFolders.Resolve(new LaunchOptions(), AppContext.BaseDirectory, DesktopFolders.Of);

            Assert.Equal(Path.Combine(home, "Pictures", LaunchFolders.AppFolderName), folders.Screenshots);
            Assert.Equal(Path.Combine(home, ".local", "share", LaunchFolders.AppFolderName), folders.Data);
        }
        finally
        {
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
            Directory.Delete(home, true);
        }
    }
}
