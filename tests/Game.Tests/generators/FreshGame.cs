using Paintpots.Engine;

namespace Paintpots.Game.Tests.Generators;

/// <summary>A running engine with a fixed random seed and a fresh run of its own, for the generators' draws.</summary>
internal sealed class FreshGame : IDisposable
{
    private readonly HeadlessHost host;

    public FreshGame(int seed = 1)
    {
        host = HeadlessHost.Create(new DeviceFacts(), new MemoryPreferenceStore(), seed);
        Run = new GameRun(host.World);
    }

    public GameRun Run { get; }

    public void Dispose() => host.Dispose();
}
