using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A component of the game: it reaches its run's state, options and tables through its world, under
/// the names the game uses for them (<c>RunState.Page</c>, <c>ResourceCache.Configuration</c>, <c>BuildQueries.HasCrossPromotion()</c> ...).
/// </summary>
public abstract class GameBehaviour : Component
{
    public GameRun Run => GameRun.Of(gameObject.World);
    public RunState gl => Run.gl;
    public ResourceCache cf => Run.cf;
    public BuildOptions opt => Run.opt;
    public BuildQueries set => Run.set;
}
