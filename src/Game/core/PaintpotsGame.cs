using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The start scene: the camera and the object carrying the resident cache and the scene root.</summary>
public static class PaintpotsGame
{
    /// <summary>
    /// Starts a run in the world: its state is a new <see cref="GameRun"/> the world keeps, with the
    /// build's options or the ones given; the start scene is built and the first frame builds the game.
    /// </summary>
    public static GameRun Boot(World world, BuildOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var run = new GameRun(world, options);
        world.GameState = run;
        var camera = new GameObject(world, "camera") { LocalPosition = new Vector3(0, 0, -100) };
        camera.AddComponent<Camera>();
        var game = new GameObject(world, "game");
        game.AddComponent<ResourceCache>();
        game.AddComponent<SceneRoot>();
        return run;
    }
}
