/*
 * Opens and saves FilePreferenceStore in folders where something is in the way, and checks what it
 * reads, logs and leaves on disk. Some tests write directly to the store's own file names and
 * reopen; others pass in a file system that counts the steps of a save or holds a write at a gate.
 * Signed builds files with a valid header and checksum, so that the structural checks behind them
 * are reached. FlushChanges can write in the background, so such tests call WaitForWrites before
 * they look at the result.
 */
using System.Security.Cryptography;
using System.Text;

namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// What the world does to the store's folder: files damaged again and again, a folder or a link
/// where the store writes, files that pass the checksum but not the structure, and saves between pauses.
/// </summary>
public sealed class StoreHardeningTests : IDisposable
{
    /// <summary>
    /// Made from the default tag, which the stores opened by Reopen use, so files built here by
    /// hand pass the header check.
    /// </summary>
    private static readonly byte[] Header = PreferenceFile.Header(FilePreferenceStore.DefaultFileTag);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private FilePreferenceStore Reopen() => new(folder.Path);

    private string StoreFile => folder.File(FilePreferenceStore.FileName);

    [Fact]
    public void A_second_damaged_store_is_set_aside_beside_the_first_never_over_it()
    {
        File.WriteAllText(StoreFile, "first damage");
        // The store is opened only for its side effect: loading moves the damaged file out of the
        // way.
        Reopen();
        File.WriteAllText(StoreFile, "second damage");
        Reopen();
        Assert.Equal("first damage", File.ReadAllText(StoreFile + ".damaged-1"));
        Assert.Equal("second damage", File.ReadAllText(StoreFile + ".damaged-2"));
        // The damaged file was moved and not copied, and opening alone writes no new one.
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void An_empty_store_saves_and_reopens_as_empty_not_as_damaged()
    {
        // A save without entries still writes a file. LoadedFrom below tells this apart from a
        // folder where nothing was found, and no ".bak" appears because there was no earlier file
        // to keep.
        Assert.True(Reopen().TryFlush());
        var back = Reopen();
        Assert.Empty(back.Entries);
        Assert.Equal(StoreFile, back.LoadedFrom);
        Assert.Equal([FilePreferenceStore.FileName], folder.FileNames());
    }

    // Each body passes the header and the checksum; only the checks after them can refuse it.
    public static TheoryData<string, string> SignedButMalformed() => new()
    {
        { "version 3", "unknown format version 3" },
        { "negative count", "negative entry count" },
        { "unknown value kind", "unknown value kind 7" },
        { "duplicate key", "key 'a' twice" },
        { "trailing data", "data after the last entry" },
        { "count past the entries", "malformed" },
    };

    [Theory]
    [MemberData(nameof(SignedButMalformed))]
    public void A_correctly_signed_file_with_a_bad_structure_is_refused_and_set_aside(string fault, string reason)
    {
        // The layout is a version, an entry count, then for each entry a kind byte (1 for a
        // number, 2 for text), the key and the value. Without a fault this would be version 1 with
        // the single entry a = 5, and each fault name changes one thing in it.
        byte[] file = Signed(w =>
        {
            w.Write(fault == "version 3" ? 3 : 1);
            // For "duplicate key" the count of 2 matches the second entry written below, so only
            // the repeated key is wrong. For "count past the entries" it promises 3 where one
            // follows, so reading runs out of data.
            w.Write(fault switch { "negative count" => -1, "duplicate key" => 2, "count past the entries" => 3, _ => 1 });
            w.Write(fault == "unknown value kind" ? (byte)7 : (byte)1);
            w.Write("a");
            w.Write(5);
            if (fault == "duplicate key") { w.Write((byte)1); w.Write("a"); w.Write(6); }
            if (fault == "trailing data") w.Write((byte)0);
        });
        // The decoder is asked first, on its own; then the same bytes go through a store, which
        // must set them aside and log the same reason.
        Assert.False(PreferenceFile.TryDecode(file, Header, out var entries, out string why));
        Assert.Empty(entries);
        Assert.Contains(reason, why);

        File.WriteAllBytes(StoreFile, file);
        using var log = new LogCapture();
        Assert.Empty(Reopen().Entries);
        Assert.True(File.Exists(StoreFile + ".damaged-1"));
        Assert.Contains(log.Lines, l => l.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_correctly_signed_well_formed_file_reads()
    {
        // The counterpart to the refusals above: a valid body from the same helper is accepted, so
        // those refusals come from the faults and not from the way Signed builds a file.
        byte[] file = Signed(w => { w.Write(1); w.Write(1); w.Write((byte)2); w.Write("name"); w.Write("Zoë"); });
        Assert.True(PreferenceFile.TryDecode(file, Header, out var entries, out _));
        Assert.Equal("Zoë", entries["name"].Text);
    }

    [Fact]
    public void A_folder_at_the_store_path_sends_the_progress_to_the_fallback_name_which_the_next_start_reads()
    {
        // A file cannot be moved over a folder, so the usual name is unusable. The store finds
        // this out on opening, and FilePath already gives the fallback name before any save.
        Directory.CreateDirectory(StoreFile);
        using var log = new LogCapture();
        var store = Reopen();
        Assert.Equal(folder.File(FilePreferenceStore.FallbackFileName), store.FilePath);
        Assert.Contains(log.Lines, l => l.Contains("cannot be replaced", StringComparison.Ordinal));
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        // The second save has to replace the fallback file itself, and the next start must find
        // the later state there.
        StoreStates.Apply(store, "old");
        Assert.True(store.TryFlush());

        Assert.Equal("old", StoreStates.Identify(Reopen()));
        Assert.True(Directory.Exists(StoreFile));
    }

    [Fact]
    public void A_store_with_no_usable_name_says_so()
    {
        Directory.CreateDirectory(StoreFile);
        // With the fallback name blocked as well, opening still succeeds; the failure shows in
        // CanSave, in the result of TryFlush and in the log.
        Directory.CreateDirectory(folder.File(FilePreferenceStore.FallbackFileName));
        using var log = new LogCapture();
        var store = Reopen();
        Assert.False(store.CanSave);
        StoreStates.Apply(store, "new");
        Assert.False(store.TryFlush());
        Assert.Contains(log.Lines, l => l.StartsWith("Progress cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_at_the_temporary_name_is_replaced_not_followed()
    {
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "not the store's");
        // A save that wrote through this link would overwrite victim.txt. On Windows, creating a
        // link may need extra rights.
        File.CreateSymbolicLink(StoreFile + ".tmp", victim);
        var store = Reopen();
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());

        Assert.Equal("not the store's", File.ReadAllText(victim));
        // A null LinkTarget shows that the store file is a real file, and not the link moved to
        // the final name.
        Assert.Null(new FileInfo(StoreFile).LinkTarget);
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void Saving_changes_writes_only_a_changed_state_and_a_background_write_lands_whole()
    {
        var counting = new FaultyFileSystem(FaultKind.IoError);
        var store = new FilePreferenceStore(folder.Path, counting);
        StoreStates.Apply(store, "old");
        // Arm(0) starts the step count again and makes no step fail, since steps are numbered from
        // 1.
        counting.Arm(0);
        store.FlushChanges(inBackground: false);
        Assert.NotEqual(0, counting.Steps);

        counting.Arm(0);
        // Each key is deleted and set again, yet the resulting state equals the saved one, so
        // nothing may be written. What counts is the content, not whether setters were called.
        StoreStates.Apply(store, "old");
        store.FlushChanges(inBackground: true);
        // Without this wait, a count of 0 could just mean that the background write had not begun.
        store.WaitForWrites();
        Assert.Equal(0, counting.Steps);

        StoreStates.Apply(store, "new");
        store.FlushChanges(inBackground: true);
        store.WaitForWrites();
        Assert.Equal("new", StoreStates.Identify(Reopen()));
    }

    [Fact]
    public void A_background_write_queued_before_a_direct_save_never_lands_over_it()
    {
        var store = Reopen();
        // The outcome depends on thread timing, so many rounds give the queued write more chances
        // to land at a bad moment.
        for (int round = 0; round < 50; round++)
        {
            StoreStates.Apply(store, round % 2 == 0 ? "old" : "older");
            store.FlushChanges(inBackground: true);
            StoreStates.Apply(store, "new");
            Assert.True(store.TryFlush());
            // A late background write gets its chance to land before the folder is read; it must
            // not bring back the earlier state.
            store.WaitForWrites();
            Assert.Equal("new", StoreStates.Identify(Reopen()));
        }
    }

    [Fact]
    public void A_save_made_while_a_background_write_is_on_its_way_is_written_after_it_by_the_same_writer()
    {
        using var disk = new GatedFileSystem();
        var store = new FilePreferenceStore(folder.Path, disk);
        StoreStates.Apply(store, "old");
        store.FlushChanges(inBackground: true);
        // From here the writer is held in the middle of saving "old", just before its file is
        // created.
        disk.WaitForCreation();

        StoreStates.Apply(store, "new");
        // This call has to return while the first write is still held, because the Pass that
        // releases it comes only afterwards.
        store.FlushChanges(inBackground: true);
        disk.Pass();
        // A second creation shows that "new" gets a write of its own. There is one Pass for each
        // save, so the test relies on a save creating a single file.
        disk.WaitForCreation();
        disk.Pass();
        store.WaitForWrites();

        Assert.Equal("new", StoreStates.Identify(Reopen()));
        // Both creations came from one thread, so the second save was left to the running writer
        // and did not start a rival one.
        Assert.Single(disk.Creators.Distinct());
    }

    [Fact]
    public void After_a_start_that_read_the_backup_the_next_save_rewrites_the_damaged_main_file_even_unchanged()
    {
        StoreStates.SaveOlderThenOld(folder.Path);
        File.WriteAllText(StoreFile, "damaged");
        var store = Reopen();
        Assert.Equal("older", StoreStates.Identify(store));

        // The state is the same as the one loaded, so a check for changes alone would skip this
        // write and leave the folder without a main file.
        store.FlushChanges(inBackground: false);

        Assert.True(File.Exists(StoreFile));
        var again = Reopen();
        Assert.Equal(StoreFile, again.LoadedFrom);
        Assert.Equal("older", StoreStates.Identify(again));
    }

    /// <summary>
    /// Returns the header, the given body and a SHA-256 hash of both, in that order.
    /// </summary>
    private static byte[] Signed(Action<BinaryWriter> body)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it before the hash is taken, and leaveOpen keeps the buffer
        // usable afterwards.
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Header);
            body(w);
        }
        buffer.Write(SHA256.HashData(buffer.ToArray()));
        return buffer.ToArray();
    }
}
