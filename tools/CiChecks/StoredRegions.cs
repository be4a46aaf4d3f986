using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>
/// Numbers the game's preferences file holds, read with the store's own decoder: one key's (as
/// "m1c_0", the regions coloured of page 1 in mode 1), or with "--coloured" the regions coloured
/// on every page in every mode (the keys "m&lt;mode&gt;c_&lt;page index&gt;").
/// </summary>
public static partial class StoredRegions
{
    public const string AllColoured = "--coloured";

    public static int? Read(string file, string key, out string reason)
    {
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = $"{file} cannot be read: {e.Message}"; return null; }
        if (!PreferenceFile.TryDecode(data, PreferenceFile.Header(Paintpots.Hosting.GameStore.FileTag), out var entries, out reason)) { reason = $"{file}: {reason}"; return null; }
        if (key == AllColoured) return entries.Where(e => Coloured().IsMatch(e.Key) && !e.Value.IsString).Sum(e => e.Value.Number);
        return entries.TryGetValue(key, out var value) && !value.IsString ? value.Number : 0;
    }

    [System.Text.RegularExpressions.GeneratedRegex("^m[1-5]c_[0-9]+$")]
    private static partial System.Text.RegularExpressions.Regex Coloured();
}
