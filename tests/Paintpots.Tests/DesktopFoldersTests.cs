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
            Assert.False(Directory.Exists(missing));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Length == 0 ? null : saved);
        }
    }
}
