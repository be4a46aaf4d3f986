using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.controls;

/// <summary>A clickable target in front of the backdrop that counts the messages it receives.</summary>
public sealed class PressRecorder : Component, IDownHandler, IOverHandler, IUpHandler
{
    public int Downs, Overs, Ups;

    public void OnDown() => Downs++;
    public void OnOver() => Overs++;
    public void OnUp() => Ups++;

    /// <summary>A 4 × 4 collider facing the camera, centred on the screen point straight ahead.</summary>
    public static PressRecorder Place(World world, string name, float x = 0, float y = 0)
    {
        var target = new GameObject(world, name) { LocalPosition = new Vector3(x, y, -60) };
        var quad = Mesh.Quad(4, 4);
        target.AddComponent<MeshFilter>().SharedMesh = quad;
        target.AddComponent<MeshCollider>().SharedMesh = quad;
        return target.AddComponent<PressRecorder>();
    }
}
