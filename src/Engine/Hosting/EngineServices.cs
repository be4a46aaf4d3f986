namespace Paintpots.Engine;

/// <summary>
/// What a host hands the engine: the clock, the device facts, the backend's devices and the failure
/// policy. A host that wraps one service copies the rest with <c>with</c>, so none is dropped.
/// </summary>
public sealed record EngineServices
{
    public required IClock Clock { get; init; }
    public required DeviceFacts Device { get; init; }
    public required IPreferenceStore Prefs { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required IPlatformServices Platform { get; init; }
    public IRenderer? Renderer { get; init; }
    public IInputSource? InputSource { get; init; }
    /// <summary>Read resource packs at once on the main thread, done at the next frame: deterministic for tests.</summary>
    public bool SynchronousLoads { get; init; }
    /// <summary>Log a component's exception and go on with the frame (the window), instead of ending the run (tests).</summary>
    public bool ContainFailures { get; init; }
    /// <summary>The built-in resources, when the program began loading them before the engine started; else a new store.</summary>
    public ResourceStore? Resources { get; init; }
    /// <summary>Fixes the random draws (bags, shuffles, particles) for reproducible tests.</summary>
    public int? RandomSeed { get; init; }
}
