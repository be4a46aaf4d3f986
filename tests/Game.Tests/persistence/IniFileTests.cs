using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class IniFileTests : IDisposable
{
    private readonly SavedGame game = new(openStore: _ => new MemoryPreferenceStore());

    public void Dispose() => game.Dispose();

    private string PathOf(string name) => Path.Combine(game.DataPath, name + ".ini");

    private IniFile Read(string text)
    {
        File.WriteAllText(PathOf("t"), text);
        return new IniFile(game.DataPath, "t");
    }

    [Fact]
    public void A_link_at_the_temporary_name_is_replaced_not_followed()
    {
        var victim = Path.Combine(game.DataPath, "victim.txt");
        File.WriteAllText(victim, "not the store's");
        File.CreateSymbolicLink(PathOf("t") + ".tmp", victim);
        var ini = new IniFile();
        ini.set("a", 1);
        ini.save(game.DataPath, "t");
        Assert.Equal("not the store's", File.ReadAllText(victim));
        Assert.Equal(1, new IniFile(game.DataPath, "t").get("a", 0));
    }

    [Fact]
    public void Saved_and_loaded_again_it_keeps_keys_order_values_and_trimmed_comments()
    {
        var ini = new IniFile();
        ini.set("b", 2, "  second  ");
        ini.set("a", "x=y");
        ini.set("c", true);
        ini.set(" spaced ", " value ");
        ini.save(game.DataPath, "t");

        var back = new IniFile(game.DataPath, "t");
        Assert.Equal(["b", "a", "c", " spaced "], back.keys());
        Assert.Equal("second", back.mKeysMap["b"].comment);
        Assert.Equal("x=y", back.get("a"));
        Assert.Equal("True", back.get("c"));
        Assert.Equal(" value ", back.get(" spaced "));
        string n = Environment.NewLine;
        Assert.Equal($";   second  {n}b=2{n}a=x=y{n}c=True{n} spaced = value {n}", File.ReadAllText(PathOf("t")));
    }

    [Fact]
    public void A_second_save_replaces_the_first_and_false_reads_back_false()
    {
        var ini = new IniFile();
        ini.set("sound", true);
        ini.save(game.DataPath, "t");
        ini.set("sound", false);
        ini.save(game.DataPath, "t");

        var back = new IniFile(game.DataPath, "t");
        Assert.False(back.get("sound", true));
        Assert.Equal("False", back.get("sound"));
    }

    [Fact]
    public void Lines_without_a_key_are_ignored_and_a_second_equals_sign_belongs_to_the_value()
    {
        var ini = Read("=nokey\nno equals\n[section]\nk==v\n key = v \n");
        Assert.Equal(["k", " key "], ini.keys());
        Assert.Equal("=v", ini.get("k"));
        Assert.Equal(" v ", ini.get(" key "));
    }

    [Fact]
    public void Only_the_last_of_several_comments_attaches_and_it_waits_across_ignored_lines()
    {
        var ini = Read("; first\n;second \n\na=1\nb=2\n; dangling\n");
        Assert.Equal("second", ini.mKeysMap["a"].comment);
        Assert.Equal("", ini.mKeysMap["b"].comment);
        Assert.Equal(2, ini.count());
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_value_and_all_line_ends_are_read()
    {
        var ini = Read("\uFEFFa=1\r\nb=2\ra=3\n");
        Assert.Equal(["a", "b"], ini.keys());
        Assert.Equal("3", ini.get("a"));
    }

    [Theory]
    [InlineData(null, 7)]
    [InlineData("", 7)]
    [InlineData("seven", 7)]
    [InlineData(" 12 ", 12)]
    [InlineData("-3", -3)]
    [InlineData("99999999999", 7)]
    public void An_int_get_falls_back_to_the_default_unless_the_text_parses(string? text, int expected)
    {
        var ini = new IniFile();
        if (text != null) ini.set("k", text);
        Assert.Equal(expected, ini.get("k", 7));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("tRuE", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    public void A_bool_get_takes_true_and_false_in_any_letter_case(string text, bool expected)
    {
        var ini = new IniFile();
        ini.set("k", text);
        Assert.Equal(expected, ini.get("k", false));
    }

    [Fact]
    public void A_present_empty_value_is_not_the_default()
    {
        var ini = new IniFile();
        ini.set("k", "");
        Assert.Equal("", ini.get("k", "default"));
        Assert.Equal("default", ini.get("absent", "default"));
    }

    [Fact]
    public void Numbers_mean_the_same_under_every_locale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var ini = new IniFile();
            ini.set("f", 1.5f);
            ini.set("d", -0.25);
            ini.save(game.DataPath, "t");
            Assert.Contains("f=1.5", File.ReadAllText(PathOf("t")));
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var back = new IniFile(game.DataPath, "t");
            Assert.Equal(1.5f, back.get("f", 0f));
            Assert.Equal(-0.25, back.get("d", 0.0));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Setting_again_without_a_comment_removes_the_comment_line()
    {
        var ini = new IniFile();
        ini.set("k", 1, "note");
        ini.set("k", 2);
        ini.save(game.DataPath, "t");
        Assert.Equal("k=2" + Environment.NewLine, File.ReadAllText(PathOf("t")));
    }

    [Fact]
    public void Loading_a_missing_file_keeps_the_contents_and_an_existing_one_replaces_them()
    {
        var ini = new IniFile();
        ini.set("old", 1);
        ini.load(game.DataPath, "missing");
        Assert.Equal(["old"], ini.keys());
        File.WriteAllText(PathOf("t"), "new=2\n");
        ini.load(game.DataPath, "t");
        Assert.Equal(["new"], ini.keys());
    }

    [Fact]
    public void A_renamed_first_key_is_written_first_under_its_new_name_and_a_taken_name_is_refused()
    {
        var ini = new IniFile();
        ini.set("a", 1);
        ini.set("b", 2);
        ini.renameKey("a", "z");
        ini.renameKey("z", "b");
        ini.save(game.DataPath, "t");
        Assert.Equal("z=1" + Environment.NewLine + "b=2" + Environment.NewLine, File.ReadAllText(PathOf("t")));
        ini.remove("z");
        ini.remove("absent");
        Assert.Equal(["b"], ini.keys());
    }

    [Fact]
    public void Saving_into_a_missing_folder_logs_and_leaves_the_store_as_it_was()
    {
        using var log = new controls.LogLines();
        var ini = new IniFile();
        ini.set("k", 1);
        ini.save(game.DataPath, "nofolder/state");
        var messages = log.Lines;
        Assert.Equal("Impossible to save file: nofolder/state.ini", messages[0]);
        Assert.Equal(2, messages.Count);
        Assert.Equal(["k"], ini.keys());
    }

    [Fact]
    public void A_name_leading_outside_the_data_folder_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new IniFile().save(game.DataPath, "../escape"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataPath)!, "escape.ini")));
    }
}
