using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's meshes. A mesh is uploaded on first draw and again when its
/// version changes; the cache holds meshes only weakly, and the GPU copy of a mesh the game has
/// let go of (an unloaded page) is released at the next sweep.
/// </summary>
internal sealed unsafe class MeshUploads : IDisposable
{
    // raylib indexes meshes with 16-bit indices; larger meshes are drawn without an index buffer.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    // raylib's buffer slot of the vertex colours (after positions and texture coordinates, then normals).
    private const int ColourBufferIndex = 3;

    private byte[] colourBytes = [];
    private readonly GpuCopies<Mesh, GpuMesh> copies = new(static mesh => new GpuMesh(mesh));

    public int Count => copies.Count;

    /// <summary>The mesh's GPU copy, current with its version; null when there is nothing to draw.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        var gpu = copies.Find(mesh);
        if (gpu.Version != mesh.Version && !TryUpdateColors(mesh, gpu)) Upload(mesh, gpu);
        return gpu.Drawable ? gpu : null;
    }

    /// <summary>Releases the GPU copies of meshes that no longer exist.</summary>
    public void Sweep() => copies.Sweep();

    public void Dispose() => copies.Dispose();

    // A fade changes only the colours: the shape stays on the GPU and the colour buffer is rewritten in place.
    private bool TryUpdateColors(Mesh mesh, GpuMesh gpu)
    {
        if (!gpu.Drawable || gpu.ShapeVersion != mesh.ShapeVersion || gpu.Handle.VboId == null) return false;
        uint colourBuffer = gpu.Handle.VboId[ColourBufferIndex];
        var colors = mesh.Colors;
        if (colourBuffer == 0 || colors == null || colors.Length != mesh.Vertices.Length) return false;
        int count = gpu.Handle.VertexCount;
        if (colourBytes.Length < count * 4) colourBytes = new byte[count * 4];
        var bytes = colourBytes;
        var corners = gpu.Corners;
        for (int i = 0; i < count; i++)
        {
            Color32 k = colors[corners != null ? corners[i] : i];
            bytes[i * 4] = k.R;
            bytes[i * 4 + 1] = k.G;
            bytes[i * 4 + 2] = k.B;
            bytes[i * 4 + 3] = k.A;
        }
        fixed (byte* data = bytes) RL.UpdateMeshBuffer(gpu.Handle, ColourBufferIndex, data, count * 4, 0);
        gpu.Version = mesh.Version;
        return true;
    }

    private static void Upload(Mesh mesh, GpuMesh gpu)
    {
        gpu.Release();
        gpu.Version = mesh.Version;
        gpu.ShapeVersion = mesh.ShapeVersion;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        gpu.Drawable = triangles.Length >= 3 && IndicesInRange(triangles, vertices.Length);
        if (!gpu.Drawable) return;
        (gpu.Min, gpu.Max) = Box(vertices);

        bool indexed = vertices.Length <= MaxIndexedVertices;
        int triangleCount = triangles.Length / 3;
        int count = indexed ? vertices.Length : triangleCount * 3;
        var handle = new Rl.Mesh
        {
            VertexCount = count,
            TriangleCount = triangleCount,
            Vertices = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        var uv = mesh.Uv;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        if (colors != null) handle.Colors = (byte*)RL.MemAlloc((uint)(count * 4));
        for (int i = 0; i < count; i++)
        {
            int v = indexed ? i : triangles[i];
            var p = vertices[v];
            handle.Vertices[i * 3] = p.X;
            handle.Vertices[i * 3 + 1] = p.Y;
            handle.Vertices[i * 3 + 2] = p.Z;
            var t = v < uv.Length ? uv[v] : default;
            handle.TexCoords[i * 2] = t.X;
            handle.TexCoords[i * 2 + 1] = t.Y;
            if (colors == null) continue;
            Color32 k = colors[v];
            handle.Colors[i * 4] = k.R;
            handle.Colors[i * 4 + 1] = k.G;
            handle.Colors[i * 4 + 2] = k.B;
            handle.Colors[i * 4 + 3] = k.A;
        }
        if (!indexed) gpu.Corners = (int[])triangles.Clone();
        if (indexed)
        {
            handle.Indices = (ushort*)RL.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort)));
            for (int i = 0; i < triangleCount * 3; i++) handle.Indices[i] = (ushort)triangles[i];
        }
        RL.UploadMesh(ref handle, false);
        FreeCpuCopy(ref handle);
        gpu.Handle = handle;
    }

    private static (Vector3 Min, Vector3 Max) Box(Vector3[] vertices)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    private static bool IndicesInRange(int[] triangles, int vertexCount)
    {
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertexCount) return false;
        return true;
    }

    // The GPU keeps the data; the CPU arrays only take memory once the buffers are filled. The
    // index array stays: raylib draws a mesh without one as a plain vertex list.
    private static void FreeCpuCopy(ref Rl.Mesh handle)
    {
        RL.MemFree(handle.Vertices);
        RL.MemFree(handle.TexCoords);
        if (handle.Colors != null) RL.MemFree(handle.Colors);
        handle.Vertices = null;
        handle.TexCoords = null;
        handle.Colors = null;
    }
}
