using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.persistence;

/// <summary>
/// A headless engine over a data folder of the test's own, with the game's statics as a fresh
/// start has them. <see cref="Restart"/> ends the run and starts a new one over the same folder,
/// reading the store back from disk, as the next launch of the game would.
/// </summary>
public sealed class SavedGame : IDisposable
{
    private readonly Func<string, IPreferenceStore> openStore;
    private readonly PrivateFolder folder = new();
    private HeadlessHost? host;

    public SavedGame(DeviceFacts? device = null, Func<string, IPreferenceStore>? openStore = null)
    {
        DataPath = folder.Data;
        Device = device ?? new DeviceFacts();
        Device.DataPath = DataPath;
        this.openStore = openStore ?? (path => new FilePreferenceStore(path));
        Boot();
    }

    public string DataPath { get; }
    public DeviceFacts Device { get; }
    public IPreferenceStore Store { get; private set; } = null!;

    /// <summary>A new configuration, made the global one, not yet loaded.</summary>
    public Config NewConfig()
    {
        var config = new Config();
        cf.gg = config;
        return config;
    }

    /// <summary>A new configuration loaded from the store, as start-up makes it.</summary>
    public Config Load()
    {
        var config = NewConfig();
        config.load();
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
        beforeAll.OnBeforeSceneLoadRuntimeMethod();
        folder.Dispose();
    }

    private void Boot()
    {
        beforeAll.OnBeforeSceneLoadRuntimeMethod();
        Store = openStore(DataPath);
        host = HeadlessHost.Create(Device, Store);
    }
}
