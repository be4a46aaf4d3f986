/*
 * Seeds a preference store with values outside their ranges, restarts the game on it, and checks
 * both what the configuration then holds and what its next save writes. Cases either go through
 * WriteStore, which puts the odd values on top of a valid base, or fill the store by hand when the
 * version itself is the subject. The order matters: set, flush, restart, then Load. A log listener
 * has to be open before Load, because the messages are given while the values are read.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.controls;
using Paintpots.Game.Tests.persistence;

namespace Paintpots.Game.Tests.robustness;

/// <summary>
/// Stores that pass their checksum but hold values no game writes: each is brought into its range
/// as it is read, said in the log, and the next save writes what the game uses.
/// </summary>
public sealed class OddStoredValuesTests : IDisposable
{
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, so assertions after a restart ask whichever
    /// store the game holds by then.
    /// </summary>
    private FilePreferenceStore Store => (FilePreferenceStore)game.Store;

    private void WriteStore(params (string Key, int Value)[] odd)
    {
        // Without the current layout version, Load sets the whole store aside and the odd values
        // would not be reached.
        Store.SetInt("version", Config.LayoutVersion);
        Store.SetString("id", "Ada");
        // Page 3 is a marker: a store that is set aside comes back on page 1, so reading 3 proves
        // these values were used.
        Store.SetInt("curent_page", 3);
        foreach (var (key, value) in odd) Store.SetInt(key, value);
        Assert.True(Store.TryFlush());
        game.Restart();
    }

    /// <summary>
    /// numbers_mode is tried past both ends: int.MaxValue comes back as 7, and 0 as 1.
    /// </summary>
    [Theory]
    [InlineData("music", int.MinValue, 0)]
    [InlineData("sound", int.MaxValue, 3)]
    [InlineData("numbers_mode", int.MaxValue, 7)]
    [InlineData("numbers_mode", 0, 1)]
    [InlineData("big_nums", 7, 1)]
    [InlineData("small_kids", -5, 0)]
    [InlineData("ad", 9, 1)]
    public void An_odd_value_is_clamped_when_read_logged_and_saved_clamped(string key, int stored, int kept)
    {
        WriteStore((key, stored));
        using var log = new LogLines();
        var config = game.Load();
        config.Save();

        Assert.Equal(kept, Store.GetInt(key));
        // The line must quote the value as it was stored, not the clamped one, and appear just
        // once.
        Assert.Single(log.Lines, l => l.Contains($"Stored {key} = {stored}", StringComparison.Ordinal));
        Assert.Equal(3, config.PageId());
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(5)]
    public void A_user_count_past_the_stored_users_saves_only_the_users_that_exist(int count)
    {
        WriteStore(("u_count", count), ("u_id", 0));
        using var log = new LogLines();
        var config = game.Load();
        config.Save();

        Assert.Single(config.Users);
        Assert.Equal("Ada", config.ActiveUser.Name);
        Assert.Equal(1, Store.GetInt("u_count"));
        // User 0 is the one that exists, so a key for user 1 would mean the inflated count had
        // been saved as users.
        Assert.False(Store.HasKey("u1_id"));
        Assert.Contains(log.Lines, l => l.Contains("u_count", StringComparison.Ordinal));
    }

    [Fact]
    public void An_active_user_that_does_not_exist_leaves_the_stored_user_active()
    {
        WriteStore(("u_id", int.MaxValue));
        var config = game.Load();
        Assert.Single(config.Users);
        Assert.Equal("Ada", config.ActiveUser.Name);
        Assert.Equal(3, config.PageId());
    }

    /// <summary>
    /// Null leaves the version key out altogether, while 1 writes a version that is not the current
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void A_signed_store_without_the_current_layout_version_is_set_aside_and_logged(int? version)
    {
        Store.SetString("id", "Ada");
        Store.SetInt("curent_page", 3);
        if (version is { } v) Store.SetInt("version", v);
        Assert.True(Store.TryFlush());
        game.Restart();

        using var log = new LogLines();
        var config = game.Load();
        Assert.Equal(1, config.PageId());
        string aside = Path.Combine(game.DataPath, FilePreferenceStore.FileName + ".damaged-1");
        Assert.True(File.Exists(aside));
        Assert.Contains(log.Lines, l => l.Contains(aside, StringComparison.Ordinal));
        // The file set aside must still decode with its contents intact, so the player's data is
        // moved and not destroyed.
        Assert.True(PreferenceFile.TryDecode(File.ReadAllBytes(aside), PreferenceFile.Header(FilePreferenceStore.DefaultFileTag), out var kept, out _));
        Assert.Equal("Ada", kept["id"].Text);
        config.Save();
        // A second store opened on the same folder shows that the save reached the file, not just
        // the running store's memory.
        Assert.Equal(Config.LayoutVersion, new FilePreferenceStore(game.DataPath).GetInt("version"));
    }
}
