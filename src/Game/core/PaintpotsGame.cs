using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>The start scene: the camera and the object carrying the resident cache and the scene root.</summary>
public static class PaintpotsGame
{
    /// <summary>Builds the start scene in the running engine; the first frame then builds the game.</summary>
    public static void Boot()
    {
        beforeAll.OnBeforeSceneLoadRuntimeMethod();
        var camera = new GameObject("camera") { LocalPosition = new Vector3(0, 0, -100) };
        camera.AddComponent<Camera>();
        var game = new GameObject("game");
        game.AddComponent<cf>();
        game.AddComponent<app>();
    }
}
