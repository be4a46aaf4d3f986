using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Finds where on the screen a player would press to hit an object's collider.</summary>
public static class ScreenAim
{
    /// <summary>
    /// A screen point (pixels from the bottom left) at which the main camera's ray hits
    /// <paramref name="target"/> first: the centre of the largest triangle of its collider mesh
    /// that shows, so a ring is hit on the ring and a region partly covered by another is hit
    /// where it shows. With a <paramref name="margin"/>, a centre whose neighbours that far
    /// left, right, up and down hit it too is preferred, for a hand that cannot stop exactly.
    /// Null when no triangle of it shows.
    /// </summary>
    public static Vector2? PointOf(GameObject target, float margin = 0f)
    {
        var camera = target.World.MainCamera;
        if (camera == null) return null;
        Vector2? first = null;
        foreach (var point in CentresByArea(camera, target))
        {
            if (!Hits(camera, point, target)) continue;
            if (margin <= 0 || Roomy(camera, point, margin, target)) return point;
            first ??= point;
        }
        return first;
    }

    /// <summary>
    /// As <see cref="PointOf"/>, but where every triangle is covered, the centre of the largest one:
    /// where a finger would press on an object hidden behind another, to find what takes the press.
    /// </summary>
    public static Vector2 PointOrCovered(GameObject target)
    {
        if (target.GetComponent<MeshCollider>()?.SharedMesh == null) throw new InvalidOperationException($"'{target.Name}' has no collider mesh to aim at.");
        var camera = target.World.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        return PointOf(target) ?? CentresByArea(camera, target).Select(p => (Vector2?)p).FirstOrDefault()
            ?? throw new InvalidOperationException($"'{target.Name}' has an empty collider mesh.");
    }

    // Triangle centres lie inside the mesh, unlike the bounding-box centre of a ring; larger ones first.
    private static IEnumerable<Vector2> CentresByArea(Camera camera, GameObject target)
    {
        var mesh = target.GetComponent<MeshCollider>()?.SharedMesh;
        if (mesh == null) yield break;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var centres = new List<(float Area, Vector3 Centre)>();
        for (int i = 0; i + 2 < t.Length; i += 3)
            centres.Add((Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length(), (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f));
        foreach (var (_, centre) in centres.OrderByDescending(c => c.Area))
        {
            var screen = camera.WorldToScreenPoint(target.TransformPoint(centre));
            yield return new Vector2(screen.X, screen.Y);
        }
    }

    private static bool Roomy(Camera camera, Vector2 point, float margin, GameObject target) =>
        Hits(camera, point + new Vector2(margin, 0), target) && Hits(camera, point - new Vector2(margin, 0), target)
        && Hits(camera, point + new Vector2(0, margin), target) && Hits(camera, point - new Vector2(0, margin), target);

    /// <summary>True when the main camera's ray through the screen point hits <paramref name="target"/> first.</summary>
    public static bool Hits(Vector2 screen, GameObject target) =>
        target.World.MainCamera is { } camera && Hits(camera, screen, target);

    private static bool Hits(Camera camera, Vector2 screen, GameObject target) =>
        target.World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.GameObject == target;
}
