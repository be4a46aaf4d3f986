/*
 * Writes stores by hand with separate keys for region, slot and colour channels, and checks that
 * the configuration loads them as the progress they describe. The main test plays the same
 * progress through the game's calls, keeps its dump as text, restarts over the hand-written store
 * and compares. It then saves and loads once more to show that the packed keys carry the same
 * progress. The second test gives one entry in both layouts at once.
 */
using System.Text.RegularExpressions;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

/// <summary>Stores written before entries were packed into one int each keep loading the same progress.</summary>
public sealed class OlderLayoutTests : IDisposable
{
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    private FilePreferenceStore Store => (FilePreferenceStore)game.Store;

    /// <summary>User 1's page 4 in the older layout: two numbered regions, one free region, one edited colour per set.</summary>
    private void WriteOlderStore()
    {
        var s = game.Store;
        s.SetInt("version", 2);
        // Users count from 0, so `u_id` 1 picks the second of the two; nothing is written for the
        // first one's pages.
        s.SetInt("u_count", 2);
        s.SetInt("u_id", 1);
        s.SetString("u1_id", "Older");
        s.SetInt("u1_curent_page", 4);
        s.SetInt("u1_p_count", 1);
        s.SetInt("u1_p_0", 4);
        s.SetInt("u1_mode", 3);
        // `u1_m1c_0` counts the entries of record 0. Entry 1 of that record then has its region in
        // `u1_m1c_0_1` (6) and its slot in `u1_m1u_0_1` (1).
        s.SetInt("u1_m1c_0", 2);
        s.SetInt("u1_m1c_0_0", 5); s.SetInt("u1_m1u_0_0", 3);
        s.SetInt("u1_m1c_0_1", 6); s.SetInt("u1_m1u_0_1", 1);
        s.SetInt("u1_m2c_0", 1);
        s.SetInt("u1_m2c_0_0", 150); // no slot key: slot 255
        s.SetInt("u1_m3c_0", 1);
        s.SetInt("u1_m3c_0_0", 9); s.SetInt("u1_m3cr_0_0", 10); s.SetInt("u1_m3cg_0_0", 20); s.SetInt("u1_m3cb_0_0", 30);
        s.SetInt("u1_m5c_0", 2);
        s.SetInt("u1_m5c_0_0", 11); s.SetInt("u1_m5cr_0_0", 1); // green and blue absent: 255
        s.SetInt("u1_m5c_0_1", 12); // all channels absent: white, so nothing is added
        s.SetInt("u1_cc_0", 1);
        s.SetInt("u1_cc_0_0", 2); s.SetInt("u1_ccr_0_0", 100); s.SetInt("u1_ccg_0_0", 110); s.SetInt("u1_ccb_0_0", 120);
        s.SetInt("u1_cd_0", 1);
        s.SetInt("u1_cd_0_0", 3); s.SetInt("u1_cdr_0_0", 7); s.SetInt("u1_cdg_0_0", 8); s.SetInt("u1_cdb_0_0", 9);
        s.SetInt("u1_cs_0", 1);
        s.SetInt("u1_cs_0_0", 4); s.SetInt("u1_csr_0_0", 0); s.SetInt("u1_csg_0_0", 0); s.SetInt("u1_csb_0_0", 0);
        // A restart reads the store back from disk, so entries still in memory would be lost
        // without this flush.
        Assert.True(Store.TryFlush());
    }

    /// <summary>The same progress made through the game's own calls.</summary>
    private Config SameProgressPlayed()
    {
        var c = game.Load();
        c.CreateUser("Older");
        // The older store has no key for large labels, yet loading it gives 1, so the played side
        // sets 1 to match.
        c.SetLargeLabels(1);
        c.SelectPage(4);
        c.SetPlayMode(1);
        c.RecordTap(5, Color32.White, 3);
        c.RecordTap(6, Color32.White, 1);
        c.SetPlayMode(2);
        c.RecordTap(150, Color32.White, 255);
        c.SetPlayMode(3);
        c.RecordTap(9, Progress.Rgb(10, 20, 30), 0);
        c.SetPlayMode(5);
        // Green and blue are 255 because the older entry leaves those channels out. Region 12 is
        // not tapped at all, as its all-white entry must add nothing.
        c.RecordTap(11, Progress.Rgb(1, 255, 255), 0);
        // Going to the three colour sets directly avoids switching mode and layout for each.
        var page = c.ActiveUser.Current;
        page.NumberedColours.SetEditedColour(2, Progress.Rgb(100, 110, 120));
        page.FreeColours.SetEditedColour(3, Progress.Rgb(7, 8, 9));
        page.FreeColoursSmall.SetEditedColour(4, Progress.Rgb(0, 0, 0));
        // The mode is part of the comparison, so it ends at the 3 written as `u1_mode`.
        c.SetPlayMode(3);
        return c;
    }

    [Fact]
    public void A_store_in_the_older_layout_loads_the_same_progress_and_the_next_save_writes_packed_keys_only()
    {
        string played = ConfigDump.Of(SameProgressPlayed());
        game.Restart();
        WriteOlderStore();
        game.Restart();

        var loaded = game.Load();
        Assert.Equal(played, ConfigDump.Of(loaded));

        loaded.Save();
        var keys = Store.Entries.Select(e => e.Key).ToList();
        // Separate region, slot and channel keys of an entry: "m1c_1_0", "m2u_1_0", "m3cr_1_0", "cc_1_0", "ccg_1_0".
        var olderKey = new Regex(@"(m[1-5](c|u|cr|cg|cb)|c[cds][rgb]?)_\d+_\d+$");
        Assert.Contains(keys, k => k.EndsWith("m1a_1_0", StringComparison.Ordinal));
        Assert.DoesNotContain(keys, k => olderKey.IsMatch(k));
        // A pattern that matched nothing would let the check above pass, so it is tried on two
        // older names and a packed one.
        Assert.Matches(olderKey, "u1_m1c_1_0");
        Assert.Matches(olderKey, "u1_ccg_1_0");
        Assert.DoesNotMatch(olderKey, "u1_m1a_1_0");
        // The user's page-1 record, made with the user, now comes first: page 4 is record 1.
        Assert.Equal(4, Store.GetInt("u1_p_1"));
        // A numbered entry packs region, slot and two zeros; a free entry packs region and three
        // channels.
        Assert.Equal(Toolkit.PackBytes(5, 3, 0, 0), Store.GetInt("u1_m1a_1_0"));
        Assert.Equal(Toolkit.PackBytes(150, 255, 0, 0), Store.GetInt("u1_m2a_1_0"));
        Assert.Equal(Toolkit.PackBytes(9, 10, 20, 30), Store.GetInt("u1_m3a_1_0"));
        // Two entries were stored, but the white one was dropped on loading.
        Assert.Equal(1, Store.GetInt("u1_m5c_1"));
        Assert.Equal(Toolkit.PackBytes(2, 100, 110, 120), Store.GetInt("u1_cca_1_0"));

        game.Restart();
        Assert.Equal(played, ConfigDump.Of(game.Load()));
    }

    [Fact]
    public void A_packed_entry_wins_over_older_keys_of_the_same_entry()
    {
        var s = game.Store;
        s.SetInt("version", 2);
        s.SetInt("p_count", 1);
        s.SetInt("p_0", 2);
        // Entry 0 is region 8 with slot 4 in packed form and region 99 with slot 9 in the older
        // keys, so a loader that preferred the older ones would give "99:9".
        s.SetInt("m1c_0", 1);
        s.SetInt("m1a_0_0", Toolkit.PackBytes(8, 4, 0, 0));
        s.SetInt("m1c_0_0", 99);
        s.SetInt("m1u_0_0", 9);

        var c = game.Load();
        c.SelectPage(2);
        Assert.Equal("8:4", string.Join(" ", c.ActiveUser.Current.NumberedNormal.Select(e => $"{e.Number}:{e.Slot}")));
    }
}
