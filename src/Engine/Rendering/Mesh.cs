using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// Triangles with positions, texture coordinates and optional vertex colours. <see cref="Version"/>
/// grows with every change so that a backend knows when to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] triangles = [];

    public string Name { get; set; } = "";
    /// <summary>Grows with every change, colours included.</summary>
    public int Version { get; private set; }
    /// <summary>Grows with every change but those to the colours alone, so a fade re-sends only its colours.</summary>
    public int ShapeVersion { get; private set; }

    public Vector3[] Vertices { get => vertices; set { vertices = value; Changed(); } }
    public Vector2[] Uv { get => uv; set { uv = value; Changed(); } }
    /// <summary>Vertex colours, one per vertex, or null when the mesh carries none (drawn white).</summary>
    public Color[]? Colors { get => colors; set { colors = value; Version++; } }
    public int[] Triangles { get => triangles; set { triangles = value; Changed(); } }

    public int VertexCount => vertices.Length;

    /// <summary>Call after writing into one of the arrays in place.</summary>
    public void Changed()
    {
        Version++;
        ShapeVersion++;
    }

    public Mesh Clone() => new()
    {
        Name = Name,
        vertices = (Vector3[])vertices.Clone(),
        uv = (Vector2[])uv.Clone(),
        colors = (Color[]?)colors?.Clone(),
        triangles = (int[])triangles.Clone(),
    };

    /// <summary>The engine's unit quad: 1 × 1 centred on the origin, in the plane-mesh vertex order.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f, float z = 0f, float cx = 0f, float cy = 0f) => new()
    {
        Name = "Quad",
        vertices =
        [
            new(cx - width / 2, cy - height / 2, z),
            new(cx + width / 2, cy + height / 2, z),
            new(cx + width / 2, cy - height / 2, z),
            new(cx - width / 2, cy + height / 2, z),
        ],
        uv = [new(0, 0), new(1, 1), new(1, 0), new(0, 1)],
        triangles = [0, 1, 2, 1, 0, 3],
    };
}
