/*
 * Checks that a test harness puts its data folder inside a parent folder of its own and deletes
 * that parent when disposed. The same test runs for GameHarness and SavedGame, which Open hides
 * behind a pair of harness and data path. It writes a file one level above the data folder and
 * then looks for it in the places where it must not be.
 */
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.persistence;

/// <summary>Each test's data folder sits in a parent of its own that leaves with the test, escaped writes and all.</summary>
public sealed class DataFolderIsolationTests
{
    public static TheoryData<string> Harnesses() => new() { "game", "saved game" };

    private static (IDisposable Harness, string Data) Open(string kind) => kind switch
    {
        "game" => Opened(new GameHarness()),
        _ => Opened(new SavedGame()),
    };

    private static (IDisposable, string) Opened(GameHarness h) => (h, h.DataPath);
    private static (IDisposable, string) Opened(SavedGame h) => (h, h.DataPath);

    [Theory]
    [MemberData(nameof(Harnesses))]
    public void A_file_written_beside_the_data_folder_is_gone_with_the_test(string kind)
    {
        var shared = Path.Combine(Path.GetTempPath(), "paintpots-tests");
        var (first, data) = Open(kind);
        // Both harnesses are open at once, so they cannot pass by using the same parent one after
        // the other.
        var (second, otherData) = Open(kind);
        string parent = Path.GetDirectoryName(data)!;
        try
        {
            Assert.NotEqual(Path.GetFullPath(shared), Path.GetFullPath(parent));
            Assert.NotEqual(parent, Path.GetDirectoryName(otherData));
            File.WriteAllText(Path.Combine(data, "..", "escape.ini"), "");
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(otherData)!, "escape.ini")));
        }
        finally
        {
            second.Dispose();
            first.Dispose();
        }

        // Stands after the finally block because disposing the harness is what removes the folder.
        Assert.False(Directory.Exists(parent));
        Assert.False(File.Exists(Path.Combine(shared, "escape.ini")));
    }
}
