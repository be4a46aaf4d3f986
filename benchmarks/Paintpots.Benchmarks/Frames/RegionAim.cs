/*
 * Collects the centres of the target's collider triangles, then tries them from the largest down
 * until a ray through the centre's screen point hits the target itself; null means no mesh, no
 * camera or no centre that can be hit.
 */
using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Benchmarks.Frames;

/// <summary>Where a player presses to hit an object: the centre of its largest collider triangle that shows.</summary>
public static class RegionAim
{
    public static Vector2? PointOf(GameObject target)
    {
        var mesh = target.GetComponent<MeshCollider>()?.sharedMesh;
        var camera = target.World.MainCamera;
        if (mesh == null || camera == null) return null;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var centres = new List<(float Area, Vector3 Centre)>();
        // The cross product's length is twice the triangle's area (12 for legs 3 and 4), which
        // sorts the same.
        for (int i = 0; i + 2 < t.Length; i += 3)
            centres.Add((Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length(), (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f));
        foreach (var (_, centre) in centres.OrderByDescending(c => c.Area))
        {
            var world = camera.WorldToScreenPoint(target.TransformPoint(centre));
            var screen = new Vector2(world.X, world.Y);
            if (target.World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.gameObject == target) return screen;
        }
        return null;
    }
}
