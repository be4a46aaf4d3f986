using Paintpots.Engine;

namespace Paintpots.Game.Tests.Generators;

/// <summary>
/// A running engine with a fixed random seed over a freshly started game state, for the
/// generators' draws; disposing it leaves the state fresh again for the next test.
/// </summary>
internal sealed class FreshGame : IDisposable
{
    private readonly HeadlessHost host;

    public FreshGame(int seed = 1)
    {
        beforeAll.OnBeforeSceneLoadRuntimeMethod();
        host = HeadlessHost.Create(new DeviceFacts(), new MemoryPreferenceStore(), seed);
    }

    public void Dispose()
    {
        host.Dispose();
        beforeAll.OnBeforeSceneLoadRuntimeMethod();
    }
}
