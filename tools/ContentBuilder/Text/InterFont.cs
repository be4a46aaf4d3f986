using System.Reflection;
using System.Text;

namespace Paintpots.ContentBuilder.Text;

/// <summary>
/// Takes the Inter typeface out of the Avalonia.Fonts.Inter assembly, whose resource
/// "!AvaloniaResources" holds an index (int32 length; int32 version, int32 count, per entry a
/// length-prefixed path, int32 offset, int32 size) followed by the files.
/// </summary>
public static class InterFont
{
    private const string ResourceName = "!AvaloniaResources";

    /// <summary>The bytes of the first Inter file whose path ends with <paramref name="fileSuffix"/>.</summary>
    public static byte[] Load(string fileSuffix)
    {
        var assembly = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var stream = assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"No {ResourceName} in {assembly.GetName().Name}.");
        using var r = new BinaryReader(stream, Encoding.UTF8);
        int indexLength = r.ReadInt32();
        long dataStart = 4 + indexLength;
        r.ReadInt32();
        int count = r.ReadInt32();
        var entries = new List<(string Path, int Offset, int Size)>();
        for (int i = 0; i < count; i++) entries.Add((r.ReadString(), r.ReadInt32(), r.ReadInt32()));
        var match = entries.Where(e => e.Path.EndsWith(fileSuffix, StringComparison.OrdinalIgnoreCase))
            .OrderBy(e => e.Path, StringComparer.Ordinal).FirstOrDefault();
        if (match.Path == null)
            throw new InvalidDataException($"No {fileSuffix} among: {string.Join(", ", entries.Select(e => e.Path))}");
        stream.Position = dataStart + match.Offset;
        return r.ReadBytes(match.Size);
    }

    /// <summary>Every file path in the resource, for the record in the docs and for errors.</summary>
    public static IReadOnlyList<string> List()
    {
        var assembly = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var stream = assembly.GetManifestResourceStream(ResourceName)!;
        using var r = new BinaryReader(stream, Encoding.UTF8);
        r.ReadInt32();
        r.ReadInt32();
        int count = r.ReadInt32();
        var paths = new List<string>();
        for (int i = 0; i < count; i++) { paths.Add(r.ReadString()); r.ReadInt32(); r.ReadInt32(); }
        return paths;
    }
}
