using System.Text;
using Paintpots.Engine;
using Paintpots.Game;

namespace Paintpots.Fuzz;

/// <summary>
/// One harness per reader of outside bytes. Each feeds the bytes to the reader and lets through
/// only what the reader documents; any other exception escapes, and the fuzzer counts it a crash.
/// </summary>
public static class Harnesses
{

    public static readonly IReadOnlyDictionary<string, Action<byte[]>> All = new Dictionary<string, Action<byte[]>>
    {
        // The PNG decoder never throws: damaged bytes are no texture.
        ["png"] = bytes => Texture.FromPng(bytes),
        // The pack reader refuses damage with InvalidDataException alone.
        ["pack"] = bytes =>
        {
            try { PackFile.ReadEntries(new MemoryStream(bytes)); }
            catch (InvalidDataException) { }
        },
        // The store's file reader never throws: damage is a reason, not an exception.
        // The header is made inside the run: instrumented code must not run before the fuzzer is attached.
        ["store"] = bytes => PreferenceFile.TryDecode(bytes, PreferenceFile.Header(Paintpots.Hosting.GameStore.FileTag), out _, out _),
        // The same reader past its checksum: the bytes become a signed file's body, so that the
        // fuzzer reaches the entries instead of stopping at the digest.
        ["store-body"] = bytes =>
        {
            var header = PreferenceFile.Header(Paintpots.Hosting.GameStore.FileTag);
            var file = new byte[header.Length + bytes.Length + 32];
            header.CopyTo(file, 0);
            bytes.CopyTo(file, header.Length);
            System.Security.Cryptography.SHA256.HashData(file.AsSpan(0, header.Length + bytes.Length), file.AsSpan(header.Length + bytes.Length));
            PreferenceFile.TryDecode(file, header, out _, out _, out _);
        },
        // The INI reader takes any text.
        ["ini"] = bytes => new IniFile().Read(new StringReader(Encoding.UTF8.GetString(bytes))),
    };
}
