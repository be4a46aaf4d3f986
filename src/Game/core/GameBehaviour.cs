using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A component of the game: it reaches its run's state, cache, options and edition through its world
/// (<c>State.Page</c>, <c>Cache.Configuration</c>, <c>Edition.HasCrossPromotion()</c> ...).
/// </summary>
public abstract class GameBehaviour : Component
{
    public GameRun Run => GameRun.Of(GameObject.World);
    public RunState State => Run.State;
    public ResourceCache Cache => Run.Cache;
    public BuildOptions Options => Run.Options;
    public BuildQueries Edition => Run.Edition;
}
