/*
 * Checks FilePreferenceStore against real files in a temporary folder. Tests write through one
 * store, or damage the files directly, then open the folder again with a second instance, which
 * can only know what reached the disk. StoreStates supplies three known states and names the one a
 * store holds, so a mix or a partial load shows up as "unknown". Saves leave a main file and a
 * ".bak" with the state before it, while files that cannot be read are moved to ".damaged-N"
 * names. xUnit builds a new instance of the class per test case, so cases never share a folder.
 */
namespace Paintpots.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Loading happens during construction, so call this after the files have been changed; a store
    /// opened earlier goes on using the entries it has in memory.
    /// </summary>
    private FilePreferenceStore Reopen() => new(folder.Path);

    [Fact]
    public void Values_of_both_kinds_come_back_in_the_order_they_were_set()
    {
        var store = Reopen();
        store.SetInt("version", 2);
        store.SetString("id", "Zoë 🎨");
        store.SetString("empty", "");
        store.SetInt("negative", int.MinValue);
        // Setting a key again replaces its value but keeps its place, so "version" still comes
        // first in the order checked below.
        store.SetInt("version", 3);
        Assert.True(store.TryFlush());

        var back = Reopen();
        Assert.Equal(FilePreferenceStore.FileName, Path.GetFileName(back.LoadedFrom));
        Assert.Equal(["version", "id", "empty", "negative"], back.Entries.Select(e => e.Key));
        Assert.Equal(3, back.GetInt("version"));
        Assert.Equal("Zoë 🎨", back.GetString("id"));
        // An empty text is an entry like others; it must not be dropped on the way to disk.
        Assert.True(back.HasKey("empty"));
        Assert.Equal(int.MinValue, back.GetInt("negative"));
    }

    [Fact]
    public void A_key_read_as_the_other_kind_gives_that_kinds_zero_value()
    {
        var store = Reopen();
        store.SetInt("n", 5);
        store.SetString("s", "text");
        // The fallback is for absent keys only: "n" exists as a number, so reading it as text
        // gives "" and not "fallback". In the same way "s" reads as 0 and not 9.
        Assert.Equal("", store.GetString("n", "fallback"));
        Assert.Equal(0, store.GetInt("s", 9));
        Assert.Equal(9, store.GetInt("absent", 9));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
    }

    [Fact]
    public void Deleting_everything_before_rewriting_drops_keys_that_are_gone()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        var store = Reopen();
        // This state has 54 entries, so a key that survived the later DeleteAll would be seen
        // beside "only" in the reopened list.
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        store.DeleteAll();
        store.SetInt("only", 1);
        Assert.True(store.TryFlush());

        Assert.Equal(["only"], Reopen().Entries.Select(e => e.Key));
    }

    [Fact]
    public void A_save_keeps_the_previous_state_as_the_backup_and_leaves_no_temporary_file()
    {
        StoreStates.SaveOlderThenOld(folder.Path);

        // The names come sorted ordinally, which puts the main file before its ".bak". Comparing
        // the full list also proves that no temporary file stayed behind.
        Assert.Equal([FilePreferenceStore.FileName, FilePreferenceStore.FileName + ".bak"], folder.FileNames());
        Assert.Equal("old", StoreStates.Identify(Reopen()));
        // With the main file gone the store reads the backup, which reveals the state it holds.
        File.Delete(folder.File(FilePreferenceStore.FileName));
        Assert.Equal("older", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void A_store_of_another_tag_is_set_aside_and_never_read_as_this_ones()
    {
        // The tag is the first line of the file, so this one is intact in itself but carries a
        // header that a store with the default tag does not accept.
        var other = new FilePreferenceStore(folder.Path, fileTag: "OTHER-GAME");
        other.SetInt("level", 7);
        Assert.True(other.TryFlush());
        Assert.StartsWith("OTHER-GAME\n", File.ReadAllText(folder.File(FilePreferenceStore.FileName)), StringComparison.Ordinal);

        var mine = Reopen();
        Assert.Empty(mine.Entries);
        Assert.Contains(FilePreferenceStore.FileName + ".damaged-1", folder.FileNames());
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the constructor gets the blank string and
    /// not the temporary folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_store_without_a_data_folder_is_refused(string folder) =>
        Assert.Throws<ArgumentException>(() => new FilePreferenceStore(folder));

    [Fact]
    public void The_first_save_creates_a_missing_data_folder()
    {
        // Two levels are missing, so the save has to create the parent as well. Opening alone must
        // succeed without them, with LoadedFrom null because nothing was read.
        string nested = Path.Combine(folder.Path, "a", "b");
        var store = new FilePreferenceStore(nested);
        Assert.Null(store.LoadedFrom);
        store.SetInt("x", 1);
        Assert.True(store.TryFlush());
        Assert.Equal(1, new FilePreferenceStore(nested).GetInt("x"));
    }

    [Theory]
    [InlineData(0)]   // the header
    [InlineData(40)]  // an entry
    [InlineData(-1)]  // the checksum
    public void A_file_with_a_flipped_byte_is_set_aside_with_a_log_line_and_the_backup_is_read(int offset)
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        string path = folder.File(FilePreferenceStore.FileName);
        byte[] bytes = File.ReadAllBytes(path);
        // A negative offset counts from the end: -1 gives bytes.Length - 1, the last byte of the
        // checksum.
        int at = offset >= 0 ? offset : bytes.Length + offset;
        // Flipping one bit is sure to change the byte while the length stays the same, so only a
        // check of the content can notice it.
        bytes[at] ^= 0x20;
        File.WriteAllBytes(path, bytes);

        // The capture has to start before the store is opened, since the damage is found and
        // logged during loading.
        using var log = new LogCapture();
        var store = Reopen();

        Assert.Equal("older", StoreStates.Identify(store));
        Assert.EndsWith(".bak", store.LoadedFrom);
        string aside = path + ".damaged-1";
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void When_both_files_are_damaged_the_store_starts_empty_and_later_saves_never_touch_them()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        string main = folder.File(FilePreferenceStore.FileName);
        File.WriteAllText(main, "garbage");
        // An empty backup counts as damaged rather than absent: it too is moved aside, as the last
        // part of the test checks.
        File.WriteAllText(main + ".bak", "");

        var store = Reopen();
        Assert.Empty(store.Entries);
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        // The second save finds a main file written by the first, and the files set aside must
        // survive that case too.
        Assert.True(store.TryFlush());

        Assert.Equal("garbage", File.ReadAllText(main + ".damaged-1"));
        Assert.Equal("", File.ReadAllText(main + ".bak.damaged-1"));
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void A_file_damaged_after_opening_is_set_aside_at_the_next_save_instead_of_becoming_the_backup()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        var store = Reopen();
        string main = folder.File(FilePreferenceStore.FileName);
        // The store already holds "old" in memory, so only the save can discover that the file on
        // disk has changed.
        File.WriteAllText(main, "written by someone else");

        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());

        Assert.Equal("written by someone else", File.ReadAllText(main + ".damaged-1"));
        // Removing the new main file makes the next opening read the backup. It must still be
        // "older", since the foreign text was not allowed to take its place.
        File.Delete(main);
        Assert.Equal("older", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void The_new_file_cut_at_every_length_loads_the_previous_state()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        var store = Reopen();
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        string main = folder.File(FilePreferenceStore.FileName);
        byte[] whole = File.ReadAllBytes(main);
        byte[] backup = File.ReadAllBytes(main + ".bak");

        // The lengths run from 0, an empty file, to one byte short of the whole; the complete file
        // would rightly load as "new".
        for (int length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(main, whole[..length]);
            // Both files are put back each round, so a round does not depend on what the previous
            // opening did to them. The backup holds "old", the state saved before "new".
            File.WriteAllBytes(main + ".bak", backup);
            var reopened = Reopen();
            Assert.True(StoreStates.Identify(reopened) == "old", $"cut at {length} of {whole.Length} bytes");
            // Freeing this name keeps each round at number 1; otherwise the damaged files would
            // pile up as "-2", "-3" and so on.
            File.Delete(main + ".damaged-1");
        }
    }

    [Fact]
    public void The_first_save_cut_at_every_length_loads_as_empty_without_failing()
    {
        var store = Reopen();
        StoreStates.Apply(store, "old");
        Assert.True(store.TryFlush());
        string main = folder.File(FilePreferenceStore.FileName);
        byte[] whole = File.ReadAllBytes(main);

        for (int length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(main, whole[..length]);
            // A first save has no backup behind it, so "empty" is the only correct answer for a
            // cut file. Entries read from the intact part would give "unknown".
            Assert.True(StoreStates.Identify(Reopen()) == "empty", $"cut at {length}");
            File.Delete(main + ".damaged-1");
        }
    }
}
