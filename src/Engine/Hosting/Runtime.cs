namespace Paintpots.Engine;

/// <summary>
/// The engine instance the game runs in. The game's static helpers reach the engine's services
/// through it, as components on a device reach the one engine they live in. A host sets it when it
/// boots; tests boot one host at a time.
/// </summary>
public static class Runtime
{
    private static EngineContext? current;

    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No engine is running: boot a host first.");

    public static bool IsRunning => current != null;

    internal static void Attach(EngineContext context) => current = context;

    internal static void Detach(EngineContext context)
    {
        if (current == context) current = null;
    }
}
