namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// Folders left where the store writes its temporary file, its backup or itself: the progress on
/// disk is still read, new saves land, and nothing played meanwhile is lost once the folders go.
/// </summary>
public sealed class BlockedNamesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore Reopen() => new(folder.Path);

    private string StoreFile => folder.File(FilePreferenceStore.FileName);

    [Theory]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    [InlineData(".bak", ".tmp")]
    [InlineData(".bak", ".bak-2", ".bak-3", ".bak-4", ".tmp")]
    public void A_folder_beside_the_store_neither_hides_it_nor_loses_what_is_played(params string[] suffixes)
    {
        var first = Reopen();
        StoreStates.Apply(first, "old");
        Assert.True(first.TryFlush());
        foreach (var suffix in suffixes) Directory.CreateDirectory(StoreFile + suffix);

        var store = Reopen();
        Assert.Equal(StoreFile, store.FilePath);
        Assert.Equal("old", StoreStates.Identify(store));
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        Assert.Equal("new", StoreStates.Identify(Reopen()));

        foreach (var suffix in suffixes) Directory.Delete(StoreFile + suffix);
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void Progress_kept_under_the_fallback_name_outlives_the_folder_at_the_store_name()
    {
        Directory.CreateDirectory(StoreFile);
        var blocked = Reopen();
        StoreStates.Apply(blocked, "old");
        Assert.True(blocked.TryFlush());

        Directory.Delete(StoreFile);
        using (var log = new LogCapture())
        {
            var freed = Reopen();
            Assert.Equal(StoreFile, freed.FilePath);
            Assert.Equal("old", StoreStates.Identify(freed));
            Assert.Contains(log.Lines, l => l.Contains(FilePreferenceStore.FallbackFileName, StringComparison.Ordinal));
            StoreStates.Apply(freed, "new");
            Assert.True(freed.TryFlush());
        }

        // Both names now hold a good file: the later save is the one read.
        Assert.True(File.Exists(folder.File(FilePreferenceStore.FallbackFileName)));
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void An_older_save_under_the_other_name_never_wins_over_the_store()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        var stale = new FilePreferenceStore(folder.Path);
        // A stale copy of the same generation's store under the fallback name.
        File.Copy(StoreFile + ".bak", folder.File(FilePreferenceStore.FallbackFileName));
        Assert.Equal("old", StoreStates.Identify(Reopen()));
        StoreStates.Apply(stale, "new");
        Assert.True(stale.TryFlush());
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }
}
