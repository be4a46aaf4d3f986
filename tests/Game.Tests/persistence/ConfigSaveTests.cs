/*
 * Checks that a Config survives being saved, restarted and loaded, and pins down the keys and
 * packed values it writes. The usual path is to change a Config, call Save, call game.Restart,
 * load again and compare ConfigDump texts or store entries. Other tests write entries straight
 * into the store to see how Load treats missing, old or out-of-range values. Changes live in
 * memory until Save, so a test that looks at the file has to call it first.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class ConfigSaveTests : IDisposable
{
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks up game.Store at each use instead of keeping it, so code after a Restart works with
    /// the store the harness then holds.
    /// </summary>
    private FilePreferenceStore Store => (FilePreferenceStore)game.Store;

    /// <summary>
    /// Music, Sound and MayAskRating get values other than those of a first start (0, 0 and 1), so
    /// a setting lost on the way shows up in the dump and is not hidden by its default.
    /// </summary>
    private Config TwoUsersWithProgress()
    {
        var c = game.Load();
        c.Shared.Music = 2;
        c.Shared.Sound = 3;
        c.Shared.MayAskRating = 0;
        c.Shared.VersionRated = 1;
        c.Shared.PagesFinished = 5;
        c.Shared.PagesFinishedAtPrompt = 3;
        Progress.FillPage(c, 3, 11);
        Progress.FillPage(c, 20, 23);
        c.SetLabelKind(3);
        c.AddTotalPoints(140);
        c.SetPlayMode(2);
        c.SelectPage(20);

        // The new user becomes the active one, so the calls below change this user and leave the
        // first as set above. The name is not ASCII, so the text encoding of the file is tested
        // along with it.
        c.CreateUser("Анна");
        Progress.FillPage(c, 7, 31);
        Progress.FillPage(c, 1, 47);
        c.SetLabelKind(6);
        c.SetYoungChildren(1);
        c.SetLargeLabels(0);
        c.SetSmallLayout(true);
        // The flag starts at 1 for a new player, so toggling moves it off its default.
        c.ToggleCrossPromotion();
        c.AddTotalPoints(77);
        c.SetPlayMode(5);
        c.SelectPage(7);
        return c;
    }

    [Fact]
    public void Two_users_with_progress_in_every_mode_colours_and_scores_survive_a_save_and_a_restart()
    {
        var before = TwoUsersWithProgress();
        // Taken before Save, so the comparison would also notice a Save that changed the Config in
        // memory.
        string saved = ConfigDump.Of(before);
        before.Save();

        game.Restart();
        var after = game.Load();

        Assert.Equal(saved, ConfigDump.Of(after));
        Assert.Equal("Анна", after.ActiveUser.Name);
        Assert.Equal(5, after.PlayMode());
        Assert.Equal(7, after.PageId());
    }

    [Fact]
    public void A_save_whose_file_is_later_found_cut_short_gives_way_to_the_previous_save_not_to_defaults()
    {
        var c = TwoUsersWithProgress();
        c.Save();
        // This is the state the test expects back, so it must be taken before the next FillPage
        // changes the Config.
        string previous = ConfigDump.Of(c);
        Progress.FillPage(c, 12, 5);
        c.Save();
        byte[] whole = File.ReadAllBytes(Store.FilePath);
        // Keeps the first two thirds of the bytes, which leaves a file that exists but is
        // incomplete.
        File.WriteAllBytes(Store.FilePath, whole[..(whole.Length * 2 / 3)]);

        game.Restart();
        Assert.Equal(previous, ConfigDump.Of(game.Load()));
        // The cut file is kept under a new name, not deleted, while the earlier save is used in
        // its place.
        Assert.True(File.Exists(Store.FilePath + ".damaged-1"));
    }

    [Fact]
    public void A_loaded_store_saved_again_writes_the_same_entries()
    {
        TwoUsersWithProgress().Save();
        var first = Store.Entries;

        game.Restart();
        game.Load().Save();

        // Entries are compared in order, so a load and save that moved a key would fail here as
        // well as one that changed a value.
        Assert.Equal(first, Store.Entries);
    }

    [Fact]
    public void The_stored_keys_come_in_the_documented_order()
    {
        var c = game.Load();
        // Gives each kind of list one entry, so each of its keys appears once with index 0. The
        // play mode has to be set before the tap, because it decides which list receives it.
        c.RecordTap(4, Color32.White, 2);
        c.SetPlayMode(2); c.RecordTap(5, Color32.White, 3);
        c.SetPlayMode(4); c.RecordTap(6, Color32.White, 1);
        c.SetPlayMode(3); c.RecordTap(7, Progress.Rgb(10, 20, 30), 0);
        c.SetPlayMode(5); c.RecordTap(8, Progress.Rgb(40, 50, 60), 0);
        // The same call fills three different lists: cc in mode 1, cd in mode 3, and cs in mode 3
        // once the small layout is on.
        c.SetPlayMode(1); c.SetEditedColour(1, Progress.Rgb(1, 2, 3));
        c.SetPlayMode(3); c.SetEditedColour(2, Progress.Rgb(4, 5, 6));
        c.SetSmallLayout(true); c.SetEditedColour(3, Progress.Rgb(7, 8, 9));
        c.Save();

        string[] expected =
        [
            "version", "music", "sound", "app_rate_later", "app_version_rated", "rate_colored", "rate_last",
            "help_ticks", "help_glow", "help_magnet", "help_jumps", "help_zoom", "help_undo_wipe", "help_shapes", "help_leave",
            "u_id", "u_count",
            "id", "mode", "numbers_mode", "small", "small_kids", "big_nums", "scores", "ad", "curent_page", "p_count",
            "p_0",
            "sm1_0_sc", "sm1_0_scm", "sm1_0_st", "sm1_0_stm", "sm2_0_sc", "sm2_0_scm", "sm2_0_st", "sm2_0_stm",
            "sm4_0_sc", "sm4_0_scm", "sm4_0_st", "sm4_0_stm",
            "m1c_0", "m1a_0_0", "m2c_0", "m2a_0_0", "m4c_0", "m4a_0_0",
            "cc_0", "cca_0_0", "cd_0", "cda_0_0", "cs_0", "csa_0_0",
            "m3c_0", "m3a_0_0", "m5c_0", "m5a_0_0",
        ];
        // The order is part of the check: a key written earlier or later than listed fails even if
        // its value is right.
        Assert.Equal(expected, Store.Entries.Select(e => e.Key));
        Assert.Equal(2, Store.GetInt("version"));
        Assert.Equal("Player", Store.GetString("id"));
        // Region 4 in slot 2 packs to 4 + 2 * 256 = 516; the white passed to RecordTap is not
        // stored in this mode.
        Assert.Equal(Toolkit.PackBytes(4, 2, 0, 0), Store.GetInt("m1a_0_0"));
        // In a free colour mode the number takes the first byte and red, green and blue the other
        // three, which leaves no room for alpha.
        Assert.Equal(Toolkit.PackBytes(7, 10, 20, 30), Store.GetInt("m3a_0_0"));
        Assert.Equal(Toolkit.PackBytes(3, 7, 8, 9), Store.GetInt("csa_0_0"));
        Assert.Equal(1, Store.GetInt("small"));
    }

    [Fact]
    public void Users_after_the_first_write_their_keys_with_their_number_as_prefix()
    {
        var c = game.Load();
        c.CreateUser("b");
        c.CreateUser("c");
        c.CreateUser("d");
        c.RecordTap(9, Color32.White, 4);
        c.Save();

        // Prefixes count from 0, so the fourth user writes u3_, and u_id holds that same 3 because
        // this user is active.
        Assert.Equal("d", Store.GetString("u3_id"));
        Assert.Equal(4, Store.GetInt("u_count"));
        Assert.Equal(3, Store.GetInt("u_id"));
        Assert.Equal(Toolkit.PackBytes(9, 4, 0, 0), Store.GetInt("u3_m1a_0_0"));
        Assert.True(Store.HasKey("u3_sm1_0_sc"));
        // The first user's keys carry no prefix, as in a store with a single player, so "mode"
        // exists and "u0_mode" does not.
        Assert.True(Store.HasKey("mode"));
        Assert.False(Store.HasKey("u0_mode"));
    }

    [Fact]
    public void A_first_start_has_one_player_on_page_1_with_the_load_defaults()
    {
        var c = game.Load();
        Assert.Single(c.Users);
        Assert.Equal("Player", c.ActiveUser.Name);
        Assert.Equal(1, c.PageId());
        Assert.Equal(1, c.PlayMode());
        Assert.Equal(1, c.LabelKind());
        Assert.Equal(1, c.LargeLabels());
        Assert.Equal(0, c.Shared.Music);
        Assert.Equal(0, c.Shared.Sound);
        Assert.Equal(1, c.Shared.MayAskRating);
        Assert.Equal(1, c.ActiveUser.WantsCrossPromotion);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void A_store_of_the_first_layout_is_wiped_and_the_next_save_writes_version_2(int? version)
    {
        // In the null row no version is written at all, and a store without one is treated like
        // version 1.
        if (version is int v) game.Store.SetInt("version", v);
        game.Store.SetInt("u_count", 2);
        game.Store.SetInt("music", 3);
        game.Store.SetString("u1_id", "Old");
        game.Store.SetInt("stray", 1);

        var c = game.Load();
        Assert.Single(c.Users);
        Assert.Equal(0, c.Shared.Music);
        c.Save();

        Assert.Equal(2, Store.GetInt("version"));
        // This key belongs to no setting, so its absence shows that the whole store was emptied
        // and not just the known keys overwritten.
        Assert.False(Store.HasKey("stray"));
        Assert.False(Store.HasKey("u1_id"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(21, 1)]
    [InlineData(-4, 1)]
    [InlineData(20, 20)]
    public void Page_ids_outside_1_to_20_mean_page_1_when_selected_and_when_stored(int id, int expected)
    {
        var c = game.Load();
        c.SelectPage(id);
        Assert.Equal(expected, c.PageId());

        // The second half tests the load path on its own. Version 2 has to be set again after
        // DeleteAll, or Load would wipe the store as an old one and the stored page id would not
        // be read.
        game.Store.DeleteAll();
        game.Store.SetInt("version", 2);
        game.Store.SetInt("curent_page", id);
        Assert.Equal(expected, game.Load().PageId());
    }

    [Fact]
    public void A_stored_mode_outside_1_to_5_is_taken_as_mode_1()
    {
        game.Store.SetInt("version", 2);
        game.Store.SetInt("mode", 9);
        var c = game.Load();
        Assert.Equal(1, c.PlayMode());
        // The page must also point at the mode 1 list, as the very same object, or taps would be
        // recorded in a list that does not belong to the mode reported.
        Assert.Same(c.ActiveUser.Current.NumberedNormal, c.ActiveUser.Current.Current);
    }

    [Fact]
    public void Nothing_is_written_to_disk_until_the_store_is_flushed_by_a_save()
    {
        var c = game.Load();
        c.RecordTap(1, Color32.White, 1);
        // Loading and recording a tap must not create the file, not even an empty one.
        Assert.False(File.Exists(Store.FilePath));
        c.Save();
        Assert.True(File.Exists(Store.FilePath));
    }
}
