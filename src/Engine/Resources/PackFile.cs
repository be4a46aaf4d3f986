using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// The pack container: "PPAK", a format version, the entry count, then per entry its name, offset
/// and length, then the entries' bytes. Little-endian; names are length-prefixed UTF-8.
/// </summary>
public static class PackFile
{
    public const int FormatVersion = 1;
    private static ReadOnlySpan<byte> Magic => "PPAK"u8;

    public static void Write(Stream output, IReadOnlyList<(string Name, byte[] Data)> entries)
    {
        using var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(entries.Count);
        long offset = 0;
        foreach (var (name, data) in entries)
        {
            w.Write(name);
            w.Write(offset);
            w.Write((long)data.Length);
            offset += data.Length;
        }
        foreach (var (_, data) in entries) w.Write(data);
    }

    public static ResourcePack Read(string file)
    {
        using var stream = System.IO.File.OpenRead(file);
        return new ResourcePack(Path.GetFileNameWithoutExtension(file), ReadEntries(stream));
    }

    /// <summary>
    /// Reads every entry of a pack. Anything that is not a whole, well-formed pack (a wrong header,
    /// a damaged index, an entry reaching past the end of the file) throws
    /// <see cref="InvalidDataException"/> and nothing else.
    /// </summary>
    public static Dictionary<string, byte[]> ReadEntries(Stream input)
    {
        try
        {
            return ReadChecked(input);
        }
        // A negative name length shows as a plain IOException from the reader.
        catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentOutOfRangeException or OverflowException or IOException)
        {
            throw new InvalidDataException("Damaged pack index: " + e.Message, e);
        }
    }

    private static Dictionary<string, byte[]> ReadChecked(Stream input)
    {
        using var r = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("Not a pack file.");
        int version = r.ReadInt32();
        if (version != FormatVersion) throw new InvalidDataException($"Pack format {version} is not {FormatVersion}.");
        int count = r.ReadInt32();
        if (count < 0 || count > 100_000) throw new InvalidDataException("Bad entry count.");
        var index = new List<(string Name, long Offset, long Length)>(Math.Min(count, 1024));
        for (int i = 0; i < count; i++) index.Add((r.ReadString(), r.ReadInt64(), r.ReadInt64()));
        long start = input.Position;
        long available = input.Length - start;
        var entries = new Dictionary<string, byte[]>(index.Count, StringComparer.Ordinal);
        foreach (var (name, offset, length) in index)
        {
            // Compared by subtraction, so that huge values cannot wrap round and pass.
            if (offset < 0 || length < 0 || offset > available || length > available - offset || length > Array.MaxLength)
                throw new InvalidDataException($"Entry {name} lies outside the file.");
            input.Position = start + offset;
            entries[name] = r.ReadBytes((int)length);
        }
        return entries;
    }
}
