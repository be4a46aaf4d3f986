using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// A component of the game: it reaches its run's state, options and tables through its world, under
/// the names the game uses for them (<c>gl.page</c>, <c>cf.gg</c>, <c>set.AD()</c> ...).
/// </summary>
public abstract class GameBehaviour : Component
{
    public GameRun Run => GameRun.Of(gameObject.World);
    public gl gl => Run.gl;
    public cf cf => Run.cf;
    public opt opt => Run.opt;
    public set set => Run.set;
}
