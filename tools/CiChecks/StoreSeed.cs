using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>Writes a preferences file holding the given numbers (as "music=1"), with the store's own encoder, for a run to start from.</summary>
public static class StoreSeed
{
    public static string? Write(string file, IEnumerable<string> settings)
    {
        var entries = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var setting in settings)
        {
            var parts = setting.Split('=', 2);
            if (parts.Length != 2 || parts[0].Length == 0 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                return $"expected KEY=NUMBER, not {setting}";
            entries.Add(new(parts[0], PreferenceValue.Of(number)));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, PreferenceFile.Encode(entries, PreferenceFile.Header(Paintpots.Hosting.GameStore.FileTag)));
        return null;
    }
}
