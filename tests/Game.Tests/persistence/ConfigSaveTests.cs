using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class ConfigSaveTests : IDisposable
{
    private readonly SavedGame game = new();

    public void Dispose() => game.Dispose();

    private FilePreferenceStore Store => (FilePreferenceStore)game.Store;

    private Config TwoUsersWithProgress()
    {
        var c = game.Load();
        c.s.music = 2;
        c.s.sound = 3;
        c.s.app_rate_later = 0;
        c.s.app_version_rated = 1;
        c.s.rate_colored = 5;
        c.s.rate_last = 3;
        Progress.FillPage(c, 3, 11);
        Progress.FillPage(c, 20, 23);
        c.numbers_mode(3);
        c.add_total_scores(140);
        c.mode(2);
        c.set_page(20);

        c.create_user("Анна");
        Progress.FillPage(c, 7, 31);
        Progress.FillPage(c, 1, 47);
        c.numbers_mode(6);
        c.small_kids(1);
        c.big_nums(0);
        c.small(true);
        c.change_ad();
        c.add_total_scores(77);
        c.mode(5);
        c.set_page(7);
        return c;
    }

    [Fact]
    public void Two_users_with_progress_in_every_mode_colours_and_scores_survive_a_save_and_a_restart()
    {
        var before = TwoUsersWithProgress();
        string saved = ConfigDump.Of(before);
        before.save();

        game.Restart();
        var after = game.Load();

        Assert.Equal(saved, ConfigDump.Of(after));
        Assert.Equal("Анна", after.user.name);
        Assert.Equal(5, after.mode());
        Assert.Equal(7, after.get_page());
    }

    [Fact]
    public void A_save_whose_file_is_later_found_cut_short_gives_way_to_the_previous_save_not_to_defaults()
    {
        var c = TwoUsersWithProgress();
        c.save();
        string previous = ConfigDump.Of(c);
        Progress.FillPage(c, 12, 5);
        c.save();
        byte[] whole = File.ReadAllBytes(Store.FilePath);
        File.WriteAllBytes(Store.FilePath, whole[..(whole.Length * 2 / 3)]);

        game.Restart();
        Assert.Equal(previous, ConfigDump.Of(game.Load()));
        Assert.True(File.Exists(Store.FilePath + ".damaged-1"));
    }

    [Fact]
    public void A_loaded_store_saved_again_writes_the_same_entries()
    {
        TwoUsersWithProgress().save();
        var first = Store.Entries;

        game.Restart();
        game.Load().save();

        Assert.Equal(first, Store.Entries);
    }

    [Fact]
    public void The_stored_keys_come_in_the_documented_order()
    {
        var c = game.Load();
        c.set_color(4, Color32.White, 2);
        c.mode(2); c.set_color(5, Color32.White, 3);
        c.mode(4); c.set_color(6, Color32.White, 1);
        c.mode(3); c.set_color(7, Progress.Rgb(10, 20, 30), 0);
        c.mode(5); c.set_color(8, Progress.Rgb(40, 50, 60), 0);
        c.mode(1); c.set_custom_color(1, Progress.Rgb(1, 2, 3));
        c.mode(3); c.set_custom_color(2, Progress.Rgb(4, 5, 6));
        c.small(true); c.set_custom_color(3, Progress.Rgb(7, 8, 9));
        c.save();

        string[] expected =
        [
            "version", "music", "sound", "app_rate_later", "app_version_rated", "rate_colored", "rate_last", "u_id", "u_count",
            "id", "mode", "numbers_mode", "small", "small_kids", "big_nums", "scores", "ad", "curent_page", "p_count",
            "p_0",
            "sm1_0_sc", "sm1_0_scm", "sm1_0_st", "sm1_0_stm", "sm2_0_sc", "sm2_0_scm", "sm2_0_st", "sm2_0_stm",
            "sm4_0_sc", "sm4_0_scm", "sm4_0_st", "sm4_0_stm",
            "m1c_0", "m1a_0_0", "m2c_0", "m2a_0_0", "m4c_0", "m4a_0_0",
            "cc_0", "cca_0_0", "cd_0", "cda_0_0", "cs_0", "csa_0_0",
            "m3c_0", "m3a_0_0", "m5c_0", "m5a_0_0",
        ];
        Assert.Equal(expected, Store.Entries.Select(e => e.Key));
        Assert.Equal(2, Store.GetInt("version"));
        Assert.Equal("Player", Store.GetString("id"));
        Assert.Equal(l.btoi(4, 2, 0, 0), Store.GetInt("m1a_0_0"));
        Assert.Equal(l.btoi(7, 10, 20, 30), Store.GetInt("m3a_0_0"));
        Assert.Equal(l.btoi(3, 7, 8, 9), Store.GetInt("csa_0_0"));
        Assert.Equal(1, Store.GetInt("small"));
    }

    [Fact]
    public void Users_after_the_first_write_their_keys_with_their_number_as_prefix()
    {
        var c = game.Load();
        c.create_user("b");
        c.create_user("c");
        c.create_user("d");
        c.set_color(9, Color32.White, 4);
        c.save();

        Assert.Equal("d", Store.GetString("u3_id"));
        Assert.Equal(4, Store.GetInt("u_count"));
        Assert.Equal(3, Store.GetInt("u_id"));
        Assert.Equal(l.btoi(9, 4, 0, 0), Store.GetInt("u3_m1a_0_0"));
        Assert.True(Store.HasKey("u3_sm1_0_sc"));
        Assert.True(Store.HasKey("mode"));
        Assert.False(Store.HasKey("u0_mode"));
    }

    [Fact]
    public void A_first_start_has_one_player_on_page_1_with_the_load_defaults()
    {
        var c = game.Load();
        Assert.Single(c.users);
        Assert.Equal("Player", c.user.name);
        Assert.Equal(1, c.get_page());
        Assert.Equal(1, c.mode());
        Assert.Equal(1, c.numbers_mode());
        Assert.Equal(1, c.big_nums());
        Assert.Equal(0, c.s.music);
        Assert.Equal(0, c.s.sound);
        Assert.Equal(1, c.s.app_rate_later);
        Assert.Equal(1, c.user.ad);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void A_store_of_the_first_layout_is_wiped_and_the_next_save_writes_version_2(int? version)
    {
        if (version is int v) game.Store.SetInt("version", v);
        game.Store.SetInt("u_count", 2);
        game.Store.SetInt("music", 3);
        game.Store.SetString("u1_id", "Old");
        game.Store.SetInt("stray", 1);

        var c = game.Load();
        Assert.Single(c.users);
        Assert.Equal(0, c.s.music);
        c.save();

        Assert.Equal(2, Store.GetInt("version"));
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
        c.set_page(id);
        Assert.Equal(expected, c.get_page());

        game.Store.DeleteAll();
        game.Store.SetInt("version", 2);
        game.Store.SetInt("curent_page", id);
        Assert.Equal(expected, game.Load().get_page());
    }

    [Fact]
    public void A_stored_mode_outside_1_to_5_is_taken_as_mode_1()
    {
        game.Store.SetInt("version", 2);
        game.Store.SetInt("mode", 9);
        var c = game.Load();
        Assert.Equal(1, c.mode());
        Assert.Same(c.user.page.pieces_vyn, c.user.page.piece);
    }

    [Fact]
    public void Nothing_is_written_to_disk_until_the_store_is_flushed_by_a_save()
    {
        var c = game.Load();
        c.set_color(1, Color32.White, 1);
        Assert.False(File.Exists(Store.FilePath));
        c.save();
        Assert.True(File.Exists(Store.FilePath));
    }
}
