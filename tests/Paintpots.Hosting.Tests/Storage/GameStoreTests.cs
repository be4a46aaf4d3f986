/*
 * Checks that the game's preference file starts with the expected tag and can be read back.
 */
using Paintpots.Engine;

namespace Paintpots.Hosting.Tests.Storage;

public sealed class GameStoreTests
{
    [Fact]
    public void The_game_saves_under_the_tag_every_saved_file_already_has()
    {
        var folder = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var store = new FilePreferenceStore(folder, fileTag: GameStore.FileTag);
            store.SetInt("version", 2);
            Assert.True(store.TryFlush());

            var bytes = File.ReadAllBytes(Path.Combine(folder, FilePreferenceStore.FileName));
            // The tag is spelled out, 15 characters and a line feed, so that changing
            // GameStore.FileTag fails here.
            Assert.Equal("PAINTPOTS-PREFS\n"u8.ToArray(), bytes[..16]);
            // A new store has to read the value from disk.
            Assert.Equal(2, new FilePreferenceStore(folder, fileTag: GameStore.FileTag).GetInt("version"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
