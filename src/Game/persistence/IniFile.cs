using System.Globalization;
using System.Text;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// An ordered key=value text store with optional one-line comments, kept in a file of the data
/// folder ("state/state" is data/state/state.ini). Pairs are written in the order they were first
/// set. Numbers are written and read culture-invariantly, so a file means the same under every locale.
/// </summary>
public sealed partial class IniFile
{
    private const string Extension = ".ini";
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public Dictionary<string, KeyPair> PairsByKey = null!;
    public List<KeyPair> Pairs = null!;

    /// <summary>An empty store.</summary>
    public IniFile() => Clear();

    /// <summary>A store holding what the file of that name holds, if it exists.</summary>
    public IniFile(string folder, string file) : this() => Load(folder, file);

    public void Clear()
    {
        PairsByKey = new Dictionary<string, KeyPair>(StringComparer.Ordinal);
        Pairs = new List<KeyPair>();
    }

    public void Set(string key, int value) => Set(key, value, "");
    public void Set(string key, int value, string comment) => Set(key, value.ToString(Invariant), comment);
    public void Set(string key, float value) => Set(key, value, "");
    public void Set(string key, float value, string comment) => Set(key, value.ToString(Invariant), comment);
    public void Set(string key, double value) => Set(key, value, "");
    public void Set(string key, double value, string comment) => Set(key, value.ToString(Invariant), comment);
    public void Set(string key, bool value) => Set(key, value, "");
    public void Set(string key, bool value, string comment) => Set(key, value ? "True" : "False", comment);
    public void Set(string key, string value) => Set(key, value, "");

    /// <summary>Replaces the value and comment of an existing pair in place, or appends a new pair.</summary>
    public void Set(string key, string value, string comment)
    {
        if (PairsByKey.TryGetValue(key, out var pair))
        {
            pair.Value = value;
            pair.Comment = comment;
            return;
        }
        pair = new KeyPair(key, value, comment);
        PairsByKey[key] = pair;
        Pairs.Add(pair);
    }

    /// <summary>The value text, or "" when the key is absent.</summary>
    public string Get(string key) => Get(key, "");

    /// <summary>The value text (possibly empty), or <paramref name="defaultValue"/> when the key is absent.</summary>
    public string Get(string key, string defaultValue) =>
        PairsByKey.TryGetValue(key, out var pair) ? pair.Value : defaultValue;

    public int Get(string key, int defaultValue) =>
        int.TryParse(Get(key), NumberStyles.Integer, Invariant, out int v) ? v : defaultValue;

    public float Get(string key, float defaultValue) =>
        float.TryParse(Get(key), NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out float v) ? v : defaultValue;

    public double Get(string key, double defaultValue) =>
        double.TryParse(Get(key), NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out double v) ? v : defaultValue;

    /// <summary>"true" or "false" in any letter case, white space around allowed; otherwise the default.</summary>
    public bool Get(string key, bool defaultValue) =>
        bool.TryParse(Get(key), out bool v) ? v : defaultValue;

    public void Remove(string key)
    {
        if (!PairsByKey.Remove(key, out var pair)) return;
        Pairs.Remove(pair);
    }

    /// <summary>
    /// Gives a pair a new key in its old place. Nothing happens when the keys are equal, the key is
    /// absent, or <paramref name="newKey"/> is already taken: one pair per key, and no pair is lost.
    /// </summary>
    public void RenameKey(string key, string newKey)
    {
        if (key == newKey || PairsByKey.ContainsKey(newKey) || !PairsByKey.Remove(key, out var pair)) return;
        pair.Key = newKey;
        PairsByKey[newKey] = pair;
    }

    public string[] Keys() => Pairs.Select(p => p.Key).ToArray();

    public int Count() => Pairs.Count;

    /// <summary>
    /// Writes every pair, its comment line first, in list order. The text goes to a temporary file
    /// that then replaces the old one, so a failed save leaves the previous file whole.
    /// </summary>
    public void Save(string folder, string fileName)
    {
        string path = PathOf(folder, fileName);
        string temp = path + ".tmp";
        try
        {
            var text = new StringBuilder();
            foreach (var pair in Pairs)
            {
                if (pair.Comment.Length > 0) text.Append("; ").Append(pair.Comment).Append(Environment.NewLine);
                text.Append(pair.Key).Append('=').Append(pair.Value).Append(Environment.NewLine);
            }
            // A link left at the temporary name is removed, never followed: the write must not land in its target.
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Impossible to save file: " + fileName + Extension);
            Log.Warning(e.ToString());
            TryDelete(temp);
        }
    }

    /// <summary>Replaces the store with the file's pairs when the file exists; keeps it as it is otherwise.</summary>
    public void Load(string folder, string fileName)
    {
        string path = PathOf(folder, fileName);
        if (!File.Exists(path)) return;
        Clear();
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            Read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Impossible to open file: " + fileName + Extension);
            Log.Warning(e.ToString());
        }
    }

    /// <summary>
    /// Adds the pairs of an INI text to the store: a ";" line is the comment of the next pair, a
    /// line without "=" or with an empty key is skipped. Any text at all reads without an exception.
    /// </summary>
    public void Read(TextReader reader)
    {
        string comment = "";
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith(';'))
            {
                comment = line[1..].Trim();
                continue;
            }
            int eq = line.IndexOf('=');
            if (eq <= 0) continue;
            Set(line[..eq], line[(eq + 1)..], comment);
            comment = "";
        }
    }

    // The names are the game's own constants; a name that would lead outside the data folder is
    // refused all the same, so no store can ever write elsewhere.
    private static string PathOf(string dataFolder, string fileName)
    {
        string folder = Path.GetFullPath(dataFolder);
        string path = Path.GetFullPath(Path.Combine(folder, fileName + Extension));
        string inside = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        if (!path.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"The state file '{fileName}' lies outside the data folder.", nameof(fileName));
        return path;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
