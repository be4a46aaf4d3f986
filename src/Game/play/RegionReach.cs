using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>How far, on the screen, a point lies from where a region shows.</summary>
internal static class RegionReach
{
    /// <summary>
    /// The screen distance in pixels from <paramref name="screen"/> to the nearest part of
    /// <paramref name="region"/> that the camera sees in front of everything else, or null when
    /// none of it shows within <paramref name="limit"/> pixels.
    /// </summary>
    public static float? Distance(Region region, Vector2 screen, float limit)
    {
        var camera = region.World.MainCamera;
        var mesh = region.Collider?.SharedMesh;
        if (camera == null || mesh == null || region.Collider is not { IsActiveAndEnabled: true }) return null;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var near = new List<(float Distance, Vector2 Point, Vector2 Centre)>();
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var a = ToScreen(camera, region, v[t[i]]);
            var b = ToScreen(camera, region, v[t[i + 1]]);
            var c = ToScreen(camera, region, v[t[i + 2]]);
            var closest = ClosestPoint(screen, a, b, c);
            float d = Vector2.Distance(screen, closest);
            if (d <= limit) near.Add((d, closest, (a + b + c) / 3f));
        }
        near.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        // A triangle's closest point can lie on an edge shared with a neighbour, or under a region
        // of a higher layer: a pixel in towards its centre is where a finger would really land.
        foreach (var (d, point, centre) in near)
        {
            var inward = centre - point;
            float length = inward.Length();
            var probe = length > 1f ? point + inward / length : centre;
            if (ScreenAim.Hits(probe, region.GameObject)) return d;
        }
        return null;
    }

    private static Vector2 ToScreen(Camera camera, Region region, Vector3 local)
    {
        var p = camera.WorldToScreenPoint(region.GameObject.TransformPoint(local));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The point of triangle abc nearest to p (p itself when inside).</summary>
    private static Vector2 ClosestPoint(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        if (inside) return p;
        var ab = OnSegment(p, a, b);
        var bc = OnSegment(p, b, c);
        var ca = OnSegment(p, c, a);
        var best = ab;
        if (Vector2.DistanceSquared(p, bc) < Vector2.DistanceSquared(p, best)) best = bc;
        if (Vector2.DistanceSquared(p, ca) < Vector2.DistanceSquared(p, best)) best = ca;
        return best;
    }

    private static Vector2 OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0) return a;
        return a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    private static float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;
}
