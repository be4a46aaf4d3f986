using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.persistence;

/// <summary>
/// A headless engine over a data folder of the test's own, with a fresh run of the game. <see cref="Restart"/> ends the run and starts a new one over the same folder,
/// reading the store back from disk, as the next launch of the game would.
/// </summary>
public sealed class SavedGame : IDisposable
{
    private readonly Func<string, IPreferenceStore> openStore;
    private readonly PrivateFolder folder = new();
    private HeadlessHost? host;

    public SavedGame(DeviceFacts? device = null, Func<string, IPreferenceStore>? openStore = null, BuildOptions? options = null)
    {
        DataPath = folder.Data;
        Device = device ?? new DeviceFacts();
        Device.DataPath = DataPath;
        this.openStore = openStore ?? (path => new FilePreferenceStore(path));
        Options = options ?? new BuildOptions();
        Boot();
    }

    public string DataPath { get; }
    public DeviceFacts Device { get; }
    public IPreferenceStore Store { get; private set; } = null!;
    /// <summary>The build's options every run of this game plays with.</summary>
    public BuildOptions Options { get; }
    /// <summary>Configurations go to the INI state files instead of the stored preferences.</summary>
    public bool IniMode { get; set; }
    /// <summary>The current run; a restart makes a new one.</summary>
    public GameRun Run { get; private set; } = null!;

    /// <summary>A new configuration of the run, not yet loaded.</summary>
    public Config NewConfig() => new(Run) { UsesStateFiles = IniMode };

    /// <summary>A new configuration loaded from the store, as start-up makes it.</summary>
    public Config Load()
    {
        var config = NewConfig();
        config.Load();
        return config;
    }

    public void Restart()
    {
        host?.Dispose();
        Boot();
    }

    public void Dispose()
    {
        host?.Dispose();
        folder.Dispose();
    }

    private void Boot()
    {
        Store = openStore(DataPath);
        host = HeadlessHost.Create(Device, Store);
        Run = new GameRun(host.World, Options);
    }
}
