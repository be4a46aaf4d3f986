using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Paintpots.ContentBuilder.Pages.Output;

/// <summary>
/// The check text of a page pack: the MD5 of every entry other than "crc.bytes", in pack order,
/// each hashed as its name, a line feed, its length in decimal, a line feed and its bytes; written
/// as 32 lower-case hex digits. Any change of name, order or content changes it.
/// </summary>
public static class PackCheck
{
    public const string EntryName = "crc.bytes";

    public static string Compute(IEnumerable<(string Name, byte[] Data)> entries)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        foreach (var (name, data) in entries)
        {
            if (name == EntryName) continue;
            md5.AppendData(Encoding.UTF8.GetBytes(name + "\n" + data.Length.ToString(CultureInfo.InvariantCulture) + "\n"));
            md5.AppendData(data);
        }
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }
}
