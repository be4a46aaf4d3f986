using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A component of the game: it reaches its run's state, options and tables through its world, under
/// the names the game uses for them (<c>RunState.Page</c>, <c>ResourceCache.Configuration</c>, <c>BuildQueries.HasCrossPromotion()</c> ...).
/// </summary>
public abstract class GameBehaviour : Component
{
    public GameRun Run => GameRun.Of(gameObject.World);
    public RunState State => Run.State;
    public ResourceCache Cache => Run.Cache;
    public BuildOptions Options => Run.Options;
    public BuildQueries Edition => Run.Edition;
}
