using System.Numerics;
using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// Triangulates a region (holes included) into the mesh the game draws and hit-tests. A point at
/// page offset (X, Y) becomes the vertex (−X, 0, −Y): the region object's quarter turn and the
/// page's half turn bring it back to (X, Y) on screen. Triangles wind clockwise as seen from the
/// camera; texture coordinates map the page area to 0–1 so that a tap's coordinate says where on
/// the page it fell.
/// </summary>
public static class RegionMesh
{
    public static Mesh Build(Polygon area, string name)
    {
        var triangles = ConstrainedDelaunayTriangulator.Triangulate(area);
        var index = new Dictionary<(double, double), int>();
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new List<int>();
        for (int t = 0; t < triangles.NumGeometries; t++)
        {
            var c = ((Polygon)triangles.GetGeometryN(t)).ExteriorRing.Coordinates;
            bool counterClockwise = Orientation.Index(c[0], c[1], c[2]) == OrientationIndex.CounterClockwise;
            int[] order = counterClockwise ? [0, 2, 1] : [0, 1, 2];
            foreach (int k in order) indices.Add(Vertex(c[k]));
        }
        return new Mesh { Name = name, Vertices = vertices.ToArray(), Uv = uv.ToArray(), Triangles = indices.ToArray() };

        int Vertex(Coordinate p)
        {
            if (index.TryGetValue((p.X, p.Y), out int i)) return i;
            index[(p.X, p.Y)] = vertices.Count;
            vertices.Add(new Vector3((float)-p.X, 0, (float)-p.Y));
            uv.Add(new Vector2((float)(p.X / PageArea.Width), (float)(p.Y / PageArea.Height)));
            return vertices.Count - 1;
        }
    }

    /// <summary>The page-unit triangles of a mesh written by <see cref="Build"/>, read back for checks and previews.</summary>
    public static IEnumerable<Polygon> Triangles(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Coordinate P(int k) => new(-v[t[i + k]].X, -v[t[i + k]].Z);
            yield return PageArea.Factory.CreatePolygon([P(0), P(1), P(2), P(0)]);
        }
    }
}
