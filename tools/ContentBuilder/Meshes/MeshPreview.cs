using System.Numerics;
using Paintpots.ContentBuilder.Art;
using Paintpots.Engine;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Meshes;

/// <summary>
/// A flat-shaded picture of meshes as the camera sees them (x right, y up, +z away), turned as the
/// game turns them, for the contact sheet: a quick look that the tube and the jar read as such.
/// </summary>
public static class MeshPreview
{
    public static byte[] Draw(int size, float worldSize, Vector3 eulerDegrees, params (Mesh Mesh, SKColor Tint)[] parts)
    {
        var turn = Euler.ToMatrix(eulerDegrees);
        var triangles = new List<(float Depth, SKPoint[] Points, SKColor Colour)>();
        foreach (var (mesh, tint) in parts)
        {
            var world = mesh.Vertices.Select(v => Vector3.Transform(v, turn)).ToArray();
            for (int t = 0; t < mesh.Triangles.Length; t += 3)
            {
                int[] ix = [mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]];
                float depth = ix.Average(i => world[i].Z);
                var points = ix.Select(i => new SKPoint(size / 2f + world[i].X / worldSize * size, size / 2f - world[i].Y / worldSize * size)).ToArray();
                float shade = mesh.Colors is { } c ? ix.Average(i => c[i].R) : 1f;
                triangles.Add((depth, points, new SKColor((byte)(tint.Red * shade), (byte)(tint.Green * shade), (byte)(tint.Blue * shade))));
            }
        }
        using var canvas = new Canvas(size, size);
        canvas.Sk.Clear(new SKColor(150, 215, 255));
        foreach (var (_, points, colour) in triangles.OrderByDescending(t => t.Depth))
        {
            using var path = new SKPathBuilder();
            path.AddPoly(points, close: true);
            using var fill = Paint.Fill(colour);
            using var seam = Paint.Stroke(colour, 0.8f);
            canvas.Sk.DrawPath(path.Snapshot(), fill);
            canvas.Sk.DrawPath(path.Snapshot(), seam);
        }
        return canvas.EncodePng();
    }
}
