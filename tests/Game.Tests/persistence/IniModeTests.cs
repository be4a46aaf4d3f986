/*
 * Runs a configuration in INI mode over a private data folder: once through a full save and
 * reload, once through the `Toolkit` helpers. The constructor sets the mode before any test loads,
 * because `SavedGame` passes it on to each configuration it creates, and makes both folders so
 * that files can be written there.
 */
using Paintpots.Engine;

namespace Paintpots.Game.Tests.persistence;

/// <summary>With the build switch for INI state files on, the configuration reads platform/state.ini and writes state/state.ini.</summary>
public sealed class IniModeTests : IDisposable
{
    private readonly SavedGame game = new();

    public IniModeTests()
    {
        game.IniMode = true;
        Directory.CreateDirectory(Path.Combine(game.DataPath, "state"));
        Directory.CreateDirectory(Path.Combine(game.DataPath, "platform"));
    }

    public void Dispose() => game.Dispose();

    private string Written => Path.Combine(game.DataPath, "state", "state.ini");
    private string Read => Path.Combine(game.DataPath, "platform", "state.ini");

    [Fact]
    public void The_configuration_goes_to_the_INI_file_and_comes_back_from_the_one_it_reads()
    {
        var c = game.Load();
        Progress.FillPage(c, 5, 3);
        c.CreateUser("Second");
        Progress.FillPage(c, 2, 8);
        string saved = ConfigDump.Of(c);
        c.Save();

        string[] lines = File.ReadAllLines(Written);
        Assert.Equal("version=2", lines[0]);
        Assert.Contains("u1_id=Second", lines);
        // INI mode replaces the preferences instead of mirroring them, so the save leaves no entry
        // here.
        Assert.Empty(((FilePreferenceStore)game.Store).Entries);

        // A restart alone would not bring the progress back: saving fills `Written`, while loading
        // looks at `Read`.
        File.Copy(Written, Read);
        game.Restart();
        Assert.Equal(saved, ConfigDump.Of(game.Load()));
    }

    [Fact]
    public void The_helpers_read_the_INI_store_in_INI_mode_and_the_preferences_otherwise()
    {
        File.WriteAllText(Read, "n=4\ns=text\nempty=\n");
        // The file says 4 and the preferences 9, so the value returned tells which store answered.
        game.Store.SetInt("n", 9);
        var c = game.Load();
        c.WrittenStateFile = new IniFile();

        Assert.Equal(4, Toolkit.LoadInt(c, "n", 0));
        Assert.Equal("text", Toolkit.LoadString(c, "s", ""));
        Assert.True(Toolkit.HasKey(c, "s"));
        // A key with nothing after its equals sign counts as absent.
        Assert.False(Toolkit.HasKey(c, "empty"));
        Toolkit.SaveInt(c, "w", 1);
        Toolkit.SaveString(c, "t", "x");
        Assert.Equal(["w", "t"], c.WrittenStateFile.Keys());

        c.UsesStateFiles = false;
        // The 9 stored before loading is gone by now, so the default comes back and the value has
        // to be stored again.
        Assert.Equal(0, Toolkit.LoadInt(c, "n", 0));
        game.Store.SetInt("n", 9);
        Assert.Equal(9, Toolkit.LoadInt(c, "n", 0));
        Toolkit.SaveString(c, "t", "y");
        Assert.Equal("y", Toolkit.LoadString(c, "t", ""));
        Assert.True(Toolkit.HasKey(c, "t"));
        // Still the two earlier keys, so "y" went to the preferences.
        Assert.Equal(["w", "t"], c.WrittenStateFile.Keys());
    }
}
