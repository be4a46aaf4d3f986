using System.Security.Cryptography;
using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// The on-disk form of the stored preferences: a header naming the game's store, the format version,
/// the save's generation, the entries in the order they were set, and a SHA-256 of everything before
/// it. The digest tells a good file from one that was cut short, torn by a crash or damaged on the
/// disk: such a file is never taken for a valid, smaller store. The generation counts the saves, so
/// that of two good files left under different names the later save is known (files of the first
/// format have none and count as generation 0).
/// </summary>
public static class PreferenceFile
{
    private const int FormatVersion = 2;
    private const int FirstFormatVersion = 1;
    // Header, then the version (int) and the generation (long).
    private const int GenerationOffset = 4;
    private const int GenerationLength = 8;
    private const byte IntKind = 1;
    private const byte StringKind = 2;
    private const int DigestLength = 32;

    /// <summary>The header of a store tagged <paramref name="fileTag"/>: the tag and a line end, in UTF-8.</summary>
    public static byte[] Header(string fileTag) => Encoding.UTF8.GetBytes(fileTag + "\n");

    public static byte[] Encode(IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> entries, ReadOnlySpan<byte> header, long generation = 1)
    {
        using var buffer = new MemoryStream(64 + entries.Count * 24);
        EncodeTo(buffer, entries, header, generation);
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes the file's bytes into <paramref name="buffer"/> (emptied first), digest last, so that a
    /// caller that saves often can reuse one buffer and compare <see cref="EntriesDigest"/> before copying.
    /// </summary>
    public static void EncodeTo(MemoryStream buffer, IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> entries, ReadOnlySpan<byte> header, long generation)
    {
        buffer.SetLength(0);
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(header);
            writer.Write(FormatVersion);
            writer.Write(generation);
            writer.Write(entries.Count);
            foreach (var (key, value) in entries)
            {
                writer.Write(value.IsString ? StringKind : IntKind);
                writer.Write(key);
                if (value.IsString) writer.Write(value.Text!);
                else writer.Write(value.Number);
            }
        }
        Span<byte> digest = stackalloc byte[DigestLength];
        SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), digest);
        buffer.Write(digest);
    }

    /// <summary>
    /// A digest of the entries alone, without the generation: equal digests, equal stored states,
    /// whichever save wrote them.
    /// </summary>
    public static void EntriesDigest(ReadOnlySpan<byte> encoded, int headerLength, Span<byte> digest)
    {
        int start = headerLength + GenerationOffset + GenerationLength;
        var entries = encoded.Length >= start + DigestLength ? encoded[start..^DigestLength] : [];
        SHA256.HashData(entries, digest);
    }

    /// <summary>
    /// Reads the entries of a file, or gives the reason it cannot be trusted. A file is accepted only
    /// whole: a wrong header, digest or structure rejects all of it.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, ReadOnlySpan<byte> header, out OrderedDictionary<string, PreferenceValue> entries, out string reason) =>
        TryDecode(data, header, out entries, out _, out reason);

    /// <summary>As <see cref="TryDecode(ReadOnlySpan{byte}, ReadOnlySpan{byte}, out OrderedDictionary{string, PreferenceValue}, out string)"/>, with the save's generation.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, ReadOnlySpan<byte> header, out OrderedDictionary<string, PreferenceValue> entries, out long generation, out string reason)
    {
        generation = 0;
        entries = new OrderedDictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (data.Length < header.Length + 8 + DigestLength) { reason = $"too short ({data.Length} bytes)"; return false; }
        if (!data[..header.Length].SequenceEqual(header)) { reason = "not a preference file"; return false; }
        var body = data[..^DigestLength];
        Span<byte> digest = stackalloc byte[DigestLength];
        SHA256.HashData(body, digest);
        if (!digest.SequenceEqual(data[^DigestLength..])) { reason = "checksum mismatch (cut short or damaged)"; return false; }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(body[header.Length..].ToArray()), Encoding.UTF8);
            int version = reader.ReadInt32();
            if (version is not (FormatVersion or FirstFormatVersion)) { reason = $"unknown format version {version}"; return false; }
            if (version == FormatVersion) generation = reader.ReadInt64();
            int count = reader.ReadInt32();
            if (count < 0) { reason = "negative entry count"; return false; }
            entries.EnsureCapacity(Math.Min(count, body.Length));
            for (int i = 0; i < count; i++)
            {
                byte kind = reader.ReadByte();
                string key = reader.ReadString();
                PreferenceValue value = kind switch
                {
                    IntKind => PreferenceValue.Of(reader.ReadInt32()),
                    StringKind => PreferenceValue.Of(reader.ReadString()),
                    _ => throw new FormatException($"unknown value kind {kind}"),
                };
                if (!entries.TryAdd(key, value)) throw new FormatException($"key '{key}' twice");
            }
            // Refused whole: the entries read so far must not be taken for the store.
            if (reader.BaseStream.Position != reader.BaseStream.Length) { entries.Clear(); reason = "data after the last entry"; return false; }
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            entries.Clear();
            reason = "malformed: " + e.Message;
            return false;
        }
        reason = "";
        return true;
    }
}
