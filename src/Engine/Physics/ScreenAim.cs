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
        var collider = target.GetComponent<MeshCollider>();
        var mesh = collider?.sharedMesh;
        var camera = target.World.MainCamera;
        if (mesh == null || camera == null) return null;

        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var order = new List<(float Area, int First)>();
        for (int i = 0; i + 2 < t.Length; i += 3)
            order.Add((Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length(), i));
        order.Sort((x, y) => y.Area.CompareTo(x.Area));

        Vector2? first = null;
        foreach (var (_, i) in order)
        {
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var screen = camera.WorldToScreenPoint(target.TransformPoint(centre));
            var point = new Vector2(screen.X, screen.Y);
            if (!Hits(camera, point, target)) continue;
            if (margin <= 0 || Roomy(camera, point, margin, target)) return point;
            first ??= point;
        }
        return first;
    }

    private static bool Roomy(Camera camera, Vector2 point, float margin, GameObject target) =>
        Hits(camera, point + new Vector2(margin, 0), target) && Hits(camera, point - new Vector2(margin, 0), target)
        && Hits(camera, point + new Vector2(0, margin), target) && Hits(camera, point - new Vector2(0, margin), target);

    /// <summary>True when the main camera's ray through the screen point hits <paramref name="target"/> first.</summary>
    public static bool Hits(Vector2 screen, GameObject target) =>
        target.World.MainCamera is { } camera && Hits(camera, screen, target);

    private static bool Hits(Camera camera, Vector2 screen, GameObject target) =>
        target.World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.gameObject == target;
}
