/*
 * Tests a world-space ray against a mesh by moving the ray into the mesh's own space, so the
 * vertices need no transforming. Raycast first asks HitsBounds, which caches a box per mesh
 * version, then runs Intersect on the triangles and keeps the smallest t. The winning point goes
 * back to world space, where its distance is checked against the limit.
 */
using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Makes an object's mesh hittable by ray casts. Both faces of every triangle are hit.</summary>
public sealed class MeshCollider : Component
{
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// The mesh and version the box was built from; vertex edits must change Version, or the old
    /// box stays in use.
    /// </summary>
    private Mesh? boundsMesh;
    private int boundsVersion = -1;
    private Vector3 boundsMin, boundsMax;

    /// <summary>The nearest hit of the world-space ray on this collider's triangles, if any.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = SharedMesh;
        if (mesh == null || mesh.Triangles.Length < 3) return false;
        var world = GameObject.WorldMatrix;
        // A world matrix scaled to zero on an axis has no inverse, so such an object takes no hit.
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var origin = Vector3.Transform(ray.Origin, inverse);
        // Left unnormalised, so t means the same along the local and the world ray.
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        // Most colliders are nowhere near the pointer: a box test spares their triangles.
        if (!HitsBounds(mesh, origin, direction)) return false;

        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        float best = float.MaxValue;
        int bestTri = -1;
        float bestU = 0, bestV = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            if (Intersect(origin, direction, v[tris[i]], v[tris[i + 1]], v[tris[i + 2]], out float t, out float bu, out float bv) && t < best)
            {
                best = t;
                bestTri = i;
                bestU = bu;
                bestV = bv;
            }
        }
        if (bestTri < 0) return false;

        var localPoint = origin + direction * best;
        var point = Vector3.Transform(localPoint, world);
        // Measured in world units, since t depends on the direction's length. If the nearest hit
        // is too far, so are the rest.
        float distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance) return false;
        var uv = Vector2.Zero;
        var uvs = mesh.Uv;
        // Without one coordinate per vertex the hit still counts, with a zero texture coordinate.
        if (uvs.Length == v.Length)
        {
            var a = uvs[tris[bestTri]];
            var b = uvs[tris[bestTri + 1]];
            var c = uvs[tris[bestTri + 2]];
            // bestU and bestV weigh the second and third corners: 0.25 and 0.25 leave 0.5 for the
            // first.
            uv = a * (1 - bestU - bestV) + b * bestU + c * bestV;
        }
        hit = new RaycastHit(this, point, distance, uv);
        return true;
    }

    private bool HitsBounds(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        if (!ReferenceEquals(mesh, boundsMesh) || mesh.Version != boundsVersion)
        {
            boundsMesh = mesh;
            boundsVersion = mesh.Version;
            boundsMin = new Vector3(float.MaxValue);
            boundsMax = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                boundsMin = Vector3.Min(boundsMin, v);
                boundsMax = Vector3.Max(boundsMax, v);
            }
        }
        // Slab test with a small margin, so rays that graze an edge still reach the triangle test.
        const float margin = 1e-4f;
        float near = float.MinValue, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            float lo = boundsMin[axis] - margin, hi = boundsMax[axis] + margin;
            // A ray parallel to these two faces misses unless it starts between them; dividing by
            // d would be meaningless here.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            // With o = 5, d = -2 and faces at -1 and 1, t1 = 3 and t2 = 2 swap, so the ray enters
            // at 2.
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far || far < 0) return false;
        }
        return true;
    }

    // Möller–Trumbore; t is in units of the (local) direction's length, which keeps the nearest hit the nearest.
    private static bool Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero the ray is parallel to the triangle or the triangle has no area; taking the
        // absolute value lets both faces be hit.
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }
}
