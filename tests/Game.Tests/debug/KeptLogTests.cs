/*
 * Starts the game on one unreadable preference file and one unreadable page pack, then checks that
 * both complaints reach the log file and the echo writer. The single test writes everything under
 * a temporary directory of its own and removes it at the end.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.debug;

public sealed class KeptLogTests
{
    [Fact]
    public void A_damaged_preference_file_and_a_damaged_page_pack_reach_the_log_file_and_standard_error()
    {
        var data = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            File.WriteAllText(Path.Combine(data, FilePreferenceStore.FileName), "not a store");
            var echoed = new StringWriter();
            // Log and echo open before the game starts, so that start-up messages are caught.
            // Disposal runs in reverse order: the game stops first, and the log is disposed before
            // game.log is read.
            using (new LogFile(Path.Combine(data, "game.log")))
            using (new LogEcho(echoed))
            using (PlayHarness.StartOnBuiltAssets(new FilePreferenceStore(data), dataPath: data,
                       editAssets: a => File.WriteAllBytes(Path.Combine(a, PageLoader.PackFileName(1)), [1, 2, 3, 4, 5])))
            {
            }

            var kept = File.ReadAllText(Path.Combine(data, "game.log"));
            foreach (var text in new[] { kept, echoed.ToString() })
            {
                Assert.Contains("Stored preferences", text, StringComparison.Ordinal);
                Assert.Contains("are damaged", text, StringComparison.Ordinal);
                Assert.Contains("Unreadable pack", text, StringComparison.Ordinal);
                Assert.Contains(PageLoader.PackFileName(1), text, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
