/*
 * Pins down the text format and the rules of IniFile, an ordered list of keys with values and
 * optional comments. Tests either fill an IniFile with Set, save it and read it back, or write raw
 * text with Read to see what the loader makes of it. They also cover typed reads with a default,
 * renaming and removing keys, and saves that cannot succeed. Files go into the data folder of a
 * SavedGame, which is deleted after each test.
 */
using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

public sealed class IniFileTests : IDisposable
{
    /// <summary>
    /// The harness's own preferences stay in memory, so the tests use just its data folder.
    /// </summary>
    private readonly SavedGame game = new(openStore: _ => new MemoryPreferenceStore());

    public void Dispose() => game.Dispose();

    private string PathOf(string name) => Path.Combine(game.DataPath, name + ".ini");

    /// <summary>
    /// Writes the text without going through Save, so malformed lines reach the loader as they are.
    /// </summary>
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
        // Puts a link where Save writes its temporary file. Writing through the link would
        // overwrite victim.txt; replacing it leaves that text alone and still produces t.ini. On
        // Windows creating a symbolic link may need extra rights.
        File.CreateSymbolicLink(PathOf("t") + ".tmp", victim);
        var ini = new IniFile();
        ini.Set("a", 1);
        ini.Save(game.DataPath, "t");
        Assert.Equal("not the store's", File.ReadAllText(victim));
        Assert.Equal(1, new IniFile(game.DataPath, "t").Get("a", 0));
    }

    [Fact]
    public void Saved_and_loaded_again_it_keeps_keys_order_values_and_trimmed_comments()
    {
        var ini = new IniFile();
        ini.Set("b", 2, "  second  ");
        ini.Set("a", "x=y");
        ini.Set("c", true);
        ini.Set(" spaced ", " value ");
        ini.Save(game.DataPath, "t");

        var back = new IniFile(game.DataPath, "t");
        // Keys come back in the order they were first set, not sorted, and the spaces around a key
        // are part of it.
        Assert.Equal(["b", "a", "c", " spaced "], back.Keys());
        Assert.Equal("second", back.PairsByKey["b"].Comment);
        Assert.Equal("x=y", back.Get("a"));
        Assert.Equal("True", back.Get("c"));
        Assert.Equal(" value ", back.Get(" spaced "));
        string n = Environment.NewLine;
        // The file holds the comment with its spaces, after a semicolon and one more space;
        // trimming happens on reading. Values are written as given, so "x=y" is not escaped.
        Assert.Equal($";   second  {n}b=2{n}a=x=y{n}c=True{n} spaced = value {n}", File.ReadAllText(PathOf("t")));
    }

    [Fact]
    public void A_second_save_replaces_the_first_and_false_reads_back_false()
    {
        var ini = new IniFile();
        ini.Set("sound", true);
        ini.Save(game.DataPath, "t");
        // The longer "True" is replaced by "False" under the same key, and the default of true in
        // the read below shows that the stored false wins.
        ini.Set("sound", false);
        ini.Save(game.DataPath, "t");

        var back = new IniFile(game.DataPath, "t");
        Assert.False(back.Get("sound", true));
        Assert.Equal("False", back.Get("sound"));
    }

    [Fact]
    public void Lines_without_a_key_are_ignored_and_a_second_equals_sign_belongs_to_the_value()
    {
        // The first three lines have an empty key or no equals sign. "k==v" is split at its first
        // equals sign, which leaves "=v" as the value.
        var ini = Read("=nokey\nno equals\n[section]\nk==v\n key = v \n");
        Assert.Equal(["k", " key "], ini.Keys());
        Assert.Equal("=v", ini.Get("k"));
        Assert.Equal(" v ", ini.Get(" key "));
    }

    [Fact]
    public void Only_the_last_of_several_comments_attaches_and_it_waits_across_ignored_lines()
    {
        // "second" replaces "first" and stays pending over the empty line until a=1 takes it; b
        // then has none, and the last comment finds no key.
        var ini = Read("; first\n;second \n\na=1\nb=2\n; dangling\n");
        Assert.Equal("second", ini.PairsByKey["a"].Comment);
        Assert.Equal("", ini.PairsByKey["b"].Comment);
        Assert.Equal(2, ini.Count());
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_value_and_all_line_ends_are_read()
    {
        // The byte order mark must not become part of the first key, or "a" would appear as two
        // different keys. The three lines end in three different ways.
        var ini = Read("\uFEFFa=1\r\nb=2\ra=3\n");
        Assert.Equal(["a", "b"], ini.Keys());
        Assert.Equal("3", ini.Get("a"));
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
        // The null row sets nothing and so tests an absent key. 99999999999 is too large for an
        // int and counts as text that does not parse.
        var ini = new IniFile();
        if (text != null) ini.Set("k", text);
        Assert.Equal(expected, ini.Get("k", 7));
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
        ini.Set("k", text);
        // The default is false, so a true result can come just from the text; "yes" does not parse
        // and falls back to it.
        Assert.Equal(expected, ini.Get("k", false));
    }

    [Fact]
    public void A_present_empty_value_is_not_the_default()
    {
        var ini = new IniFile();
        ini.Set("k", "");
        // An empty string counts as a value for a text read, unlike for an int read, where it
        // gives the default.
        Assert.Equal("", ini.Get("k", "default"));
        Assert.Equal("default", ini.Get("absent", "default"));
    }

    [Fact]
    public void Numbers_mean_the_same_under_every_locale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Saves under German, which would write 1,5, and reads under English, so a
            // culture-bound step on either side would fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var ini = new IniFile();
            ini.Set("f", 1.5f);
            ini.Set("d", -0.25);
            ini.Save(game.DataPath, "t");
            Assert.Contains("f=1.5", File.ReadAllText(PathOf("t")));
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var back = new IniFile(game.DataPath, "t");
            Assert.Equal(1.5f, back.Get("f", 0f));
            Assert.Equal(-0.25, back.Get("d", 0.0));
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
        ini.Set("k", 1, "note");
        // A Set without a comment clears the old one, so "note" must not be left standing above
        // the new value.
        ini.Set("k", 2);
        ini.Save(game.DataPath, "t");
        Assert.Equal("k=2" + Environment.NewLine, File.ReadAllText(PathOf("t")));
    }

    [Fact]
    public void Loading_a_missing_file_keeps_the_contents_and_an_existing_one_replaces_them()
    {
        var ini = new IniFile();
        ini.Set("old", 1);
        // A missing file changes nothing and throws nothing, so values set beforehand act as
        // defaults; a file that exists replaces them and is not merged in.
        ini.Load(game.DataPath, "missing");
        Assert.Equal(["old"], ini.Keys());
        File.WriteAllText(PathOf("t"), "new=2\n");
        ini.Load(game.DataPath, "t");
        Assert.Equal(["new"], ini.Keys());
    }

    [Fact]
    public void A_renamed_first_key_is_written_first_under_its_new_name_and_a_taken_name_is_refused()
    {
        var ini = new IniFile();
        ini.Set("a", 1);
        ini.Set("b", 2);
        ini.RenameKey("a", "z");
        // The name b is taken, so this call does nothing; otherwise one of the two values would be
        // lost.
        ini.RenameKey("z", "b");
        ini.Save(game.DataPath, "t");
        Assert.Equal("z=1" + Environment.NewLine + "b=2" + Environment.NewLine, File.ReadAllText(PathOf("t")));
        ini.Remove("z");
        ini.Remove("absent");
        Assert.Equal(["b"], ini.Keys());
    }

    [Fact]
    public void Saving_into_a_missing_folder_logs_and_leaves_the_store_as_it_was()
    {
        using var log = new controls.LogLines();
        var ini = new IniFile();
        ini.Set("k", 1);
        // A name may contain a folder, but Save does not create it, so the write fails and is
        // logged, not thrown.
        ini.Save(game.DataPath, "nofolder/state");
        var messages = log.Lines;
        Assert.Equal("Impossible to save file: nofolder/state.ini", messages[0]);
        // The second line's text is left open, since just the first has fixed wording.
        Assert.Equal(2, messages.Count);
        Assert.Equal(["k"], ini.Keys());
    }

    [Fact]
    public void A_name_leading_outside_the_data_folder_is_refused()
    {
        // Unlike a failed write, a name that leads out of the folder throws, and the next check
        // shows that no file was made first.
        Assert.Throws<ArgumentException>(() => new IniFile().Save(game.DataPath, "../escape"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataPath)!, "escape.ini")));
    }
}
