using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Meshes;

/// <summary>
/// Turns a profile (height along local y, radius) around the y axis into a closed mesh, with light
/// baked into grey vertex colours so that an unlit material still shows a rounded body; the
/// material's colour tints the grey.
/// </summary>
public static class Lathe
{
    /// <param name="profile">(y, radius) from bottom to top; a radius of 0 closes the end.</param>
    /// <param name="depthScale">How round the cross-section is at height y: 1 round, smaller flatter along z.</param>
    /// <param name="light">The direction towards the light, in the mesh's own axes.</param>
    public static Mesh Build(string name, IReadOnlyList<(float Y, float R)> profile, int segments,
        Func<float, float> depthScale, Vector3 light)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        float yMin = profile[0].Y, yMax = profile[^1].Y;
        for (int i = 0; i < profile.Count; i++)
        {
            for (int s = 0; s <= segments; s++)
            {
                float a = s * 2 * MathF.PI / segments;
                var (y, r) = profile[i];
                vertices.Add(new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a) * depthScale(y)));
                uv.Add(new Vector2((float)s / segments, (y - yMin) / (yMax - yMin)));
            }
        }
        var triangles = new List<int>();
        int row = segments + 1;
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = i * row + s, b = a + 1, c = a + row, d = c + 1;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        }
        var normals = SmoothNormals(vertices, triangles);
        light = Vector3.Normalize(light);
        var colors = new Color[vertices.Count];
        for (int i = 0; i < colors.Length; i++)
        {
            float diffuse = MathF.Max(0, Vector3.Dot(normals[i], light));
            float highlight = MathF.Pow(diffuse, 24) * 0.35f;
            float shade = MathF.Min(1f, 0.58f + 0.42f * diffuse + highlight);
            colors[i] = new Color(shade, shade, shade, 1);
        }
        return new Mesh { Name = name, Vertices = vertices.ToArray(), Uv = uv.ToArray(), Colors = colors, Triangles = triangles.ToArray() };
    }

    /// <summary>Vertex normals as the area-weighted sum of the faces around them, welding the seam.</summary>
    private static Vector3[] SmoothNormals(List<Vector3> vertices, List<int> triangles)
    {
        var byPosition = new Dictionary<Vector3, Vector3>();
        for (int t = 0; t < triangles.Count; t += 3)
        {
            Vector3 p0 = vertices[triangles[t]], p1 = vertices[triangles[t + 1]], p2 = vertices[triangles[t + 2]];
            var n = Vector3.Cross(p1 - p0, p2 - p0);
            foreach (var p in new[] { p0, p1, p2 })
                byPosition[p] = byPosition.GetValueOrDefault(p) + n;
        }
        var centre = vertices.Aggregate(Vector3.Zero, (s, v) => s + v) / vertices.Count;
        return vertices.Select(v =>
        {
            var n = byPosition[v];
            if (n.LengthSquared() < 1e-12f) n = v - centre;
            n = Vector3.Normalize(n);
            // Make every normal face outwards whatever the winding, so the light reads the same.
            return Vector3.Dot(n, v - new Vector3(centre.X, v.Y, centre.Z)) < 0 ? -n : n;
        }).ToArray();
    }
}
