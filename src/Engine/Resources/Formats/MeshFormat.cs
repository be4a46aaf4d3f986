/*
 * Writes a mesh as a flat binary block and reads it back in exactly the same field order, so a
 * change to Write needs the same change in ReadChecked and a new Version. Read wraps ReadChecked
 * in DecodeGuard, which turns reader failures into InvalidDataException; the checks here already
 * throw that type, which the guard lets through unchanged. The header's counts are checked against
 * the data before any array is allocated.
 */
using System.Numerics;
using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// The ".mesh" format: "PMSH", version, flags (1 = has vertex colours), vertex count, triangle index
/// count, then positions (3 floats), texture coordinates (2 floats), colours (4 bytes RGBA, if
/// flagged) and the 32-bit indices. Little-endian.
/// </summary>
public static class MeshFormat
{
    public const string Extension = ".mesh";
    private const int Version = 1;
    private static ReadOnlySpan<byte> Magic => "PMSH"u8;

    public static byte[] Write(Mesh mesh)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            var colors = mesh.Colors;
            w.Write(Magic);
            w.Write(Version);
            w.Write(colors != null ? 1 : 0);
            w.Write(mesh.Vertices.Length);
            w.Write(mesh.Triangles.Length);
            foreach (var v in mesh.Vertices) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                // The file has no count for texture coordinates, so vertices without one get zero;
                // otherwise the reader would take later bytes for coordinates.
                var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
                w.Write(uv.X);
                w.Write(uv.Y);
            }
            // Colours narrow to four bytes each here, so finer shades do not survive a write and
            // read.
            if (colors != null)
                foreach (Color32 c in colors) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
            foreach (int t in mesh.Triangles) w.Write(t);
        }
        return stream.ToArray();
    }

    /// <summary>Reads the asset; damaged data throws <see cref="InvalidDataException"/> only.</summary>
    public static Mesh Read(byte[] bytes, string name) => DecodeGuard.Run("mesh " + name, () => ReadChecked(bytes, name));

    private static Mesh ReadChecked(byte[] bytes, string name)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("Not a mesh.");
        if (r.ReadInt32() != Version) throw new InvalidDataException("Unknown mesh version.");
        bool hasColors = (r.ReadInt32() & 1) != 0;
        int vertexCount = r.ReadInt32(), indexCount = r.ReadInt32();
        // The header takes 20 bytes, each vertex 20 (24 with colours) and each index 4: 4 coloured
        // vertices and 6 indices need 20 + 96 + 24 = 140. The sum is done in long so that large
        // counts cannot wrap round and pass. Bytes beyond this size are ignored.
        long needed = 20L + vertexCount * (20L + (hasColors ? 4 : 0)) + indexCount * 4L;
        if (vertexCount < 0 || indexCount < 0 || indexCount % 3 != 0 || needed > bytes.Length)
            throw new InvalidDataException("Mesh sizes do not fit the data.");
        var vertices = new Vector3[vertexCount];
        for (int i = 0; i < vertexCount; i++) vertices[i] = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var uv = new Vector2[vertexCount];
        for (int i = 0; i < vertexCount; i++) uv[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
        Color[]? colors = null;
        if (hasColors)
        {
            colors = new Color[vertexCount];
            for (int i = 0; i < vertexCount; i++) colors[i] = new Color32(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
        }
        var triangles = new int[indexCount];
        for (int i = 0; i < indexCount; i++)
        {
            triangles[i] = r.ReadInt32();
            // The unsigned comparison covers both ends: -1 becomes 4294967295 and fails like any
            // index past the last vertex.
            if ((uint)triangles[i] >= (uint)vertexCount) throw new InvalidDataException("Mesh index out of range.");
        }
        return new Mesh { Name = name, Vertices = vertices, Uv = uv, Colors = colors, Triangles = triangles };
    }
}
