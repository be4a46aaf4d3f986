using System.Text;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>
/// A built page pack opened for checking and previews: its entries in file order (duplicates
/// kept), its texts, and each region mesh turned back into a page-unit polygon.
/// </summary>
public sealed class PackContents
{
    private readonly Dictionary<string, byte[]> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Geometry?> areas = new(StringComparer.Ordinal);

    public PackContents(string name, IReadOnlyList<(string Name, byte[] Data)> entries)
    {
        Name = name;
        Entries = entries;
        foreach (var (n, d) in entries) byName.TryAdd(n, d);
    }

    public string Name { get; }
    public IReadOnlyList<(string Name, byte[] Data)> Entries { get; }

    public byte[]? Bytes(string entryName) => byName.GetValueOrDefault(entryName);

    /// <summary>The binary text asset <paramref name="name"/> as UTF-8 text, or null when the pack lacks it.</summary>
    public string? Text(string name) => Bytes(name + ".bytes") is { } b ? Encoding.UTF8.GetString(b) : null;

    /// <summary>
    /// The area covered by the mesh <paramref name="meshName"/>, or null when the pack has no such
    /// readable mesh; <paramref name="error"/> then says why.
    /// </summary>
    public Geometry? Area(string meshName, out string error)
    {
        error = "";
        if (areas.TryGetValue(meshName, out var known))
        {
            if (known == null) error = $"mesh \"{meshName}\" is missing or unreadable";
            return known;
        }
        Geometry? area = null;
        if (Bytes(meshName + MeshFormat.Extension) is { } data)
        {
            try
            {
                var mesh = MeshFormat.Read(data, meshName);
                // Snap-rounding the many thin triangles of a large region can open hairline holes
                // that are not in the mesh, so the triangles are merged exactly.
                area = UnaryUnionOp.Union(PageArea.Factory.BuildGeometry(RegionMesh.Triangles(mesh).ToList()));
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
            {
                area = null;
            }
        }
        areas[meshName] = area;
        if (area == null) error = $"mesh \"{meshName}\" is missing or unreadable";
        return area;
    }

    /// <summary>Reads a pack file's entries in the order they are stored, keeping repeated names.</summary>
    public static PackContents ReadFile(string file)
    {
        using var stream = File.OpenRead(file);
        using var r = new BinaryReader(stream, Encoding.UTF8);
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "PPAK" || r.ReadInt32() != PackFile.FormatVersion)
            throw new InvalidDataException("not a page pack of this format");
        int count = r.ReadInt32();
        if (count is < 0 or > 100_000) throw new InvalidDataException("bad entry count");
        var index = Enumerable.Range(0, count).Select(_ => (Name: r.ReadString(), Offset: r.ReadInt64(), Length: r.ReadInt64())).ToList();
        long start = stream.Position;
        var entries = new List<(string, byte[])>();
        foreach (var (name, offset, length) in index)
        {
            if (offset < 0 || length < 0 || start + offset + length > stream.Length) throw new InvalidDataException($"entry {name} lies outside the file");
            stream.Position = start + offset;
            entries.Add((name, r.ReadBytes((int)length)));
        }
        return new PackContents(Path.GetFileNameWithoutExtension(file), entries);
    }
}
