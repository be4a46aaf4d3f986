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
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public Dictionary<string, KeyPair> mKeysMap = null!;
    public List<KeyPair> mKeysList = null!;

    /// <summary>An empty store.</summary>
    public IniFile() => init();

    /// <summary>A store holding what the file of that name holds, if it exists.</summary>
    public IniFile(string folder, string file) : this() => load(folder, file);

    public void init()
    {
        mKeysMap = new Dictionary<string, KeyPair>(StringComparer.Ordinal);
        mKeysList = new List<KeyPair>();
    }

    public void set(string key, int value) => set(key, value, "");
    public void set(string key, int value, string comment) => set(key, value.ToString(Inv), comment);
    public void set(string key, float value) => set(key, value, "");
    public void set(string key, float value, string comment) => set(key, value.ToString(Inv), comment);
    public void set(string key, double value) => set(key, value, "");
    public void set(string key, double value, string comment) => set(key, value.ToString(Inv), comment);
    public void set(string key, bool value) => set(key, value, "");
    public void set(string key, bool value, string comment) => set(key, value ? "True" : "False", comment);
    public void set(string key, string value) => set(key, value, "");

    /// <summary>Replaces the value and comment of an existing pair in place, or appends a new pair.</summary>
    public void set(string key, string value, string comment)
    {
        if (mKeysMap.TryGetValue(key, out var pair))
        {
            pair.value = value;
            pair.comment = comment;
            return;
        }
        pair = new KeyPair(key, value, comment);
        mKeysMap[key] = pair;
        mKeysList.Add(pair);
    }

    /// <summary>The value text, or "" when the key is absent.</summary>
    public string get(string key) => get(key, "");

    /// <summary>The value text (possibly empty), or <paramref name="defaultValue"/> when the key is absent.</summary>
    public string get(string key, string defaultValue) =>
        mKeysMap.TryGetValue(key, out var pair) ? pair.value : defaultValue;

    public int get(string key, int defaultValue) =>
        int.TryParse(get(key), NumberStyles.Integer, Inv, out int v) ? v : defaultValue;

    public float get(string key, float defaultValue) =>
        float.TryParse(get(key), NumberStyles.Float | NumberStyles.AllowThousands, Inv, out float v) ? v : defaultValue;

    public double get(string key, double defaultValue) =>
        double.TryParse(get(key), NumberStyles.Float | NumberStyles.AllowThousands, Inv, out double v) ? v : defaultValue;

    /// <summary>"true" or "false" in any letter case, white space around allowed; otherwise the default.</summary>
    public bool get(string key, bool defaultValue) =>
        bool.TryParse(get(key), out bool v) ? v : defaultValue;

    public void remove(string key)
    {
        if (!mKeysMap.Remove(key, out var pair)) return;
        mKeysList.Remove(pair);
    }

    /// <summary>
    /// Gives a pair a new key in its old place. Nothing happens when the keys are equal, the key is
    /// absent, or <paramref name="newKey"/> is already taken: one pair per key, and no pair is lost.
    /// </summary>
    public void renameKey(string key, string newKey)
    {
        if (key == newKey || mKeysMap.ContainsKey(newKey) || !mKeysMap.Remove(key, out var pair)) return;
        pair.key = newKey;
        mKeysMap[newKey] = pair;
    }

    public string[] keys() => mKeysList.Select(p => p.key).ToArray();

    public int count() => mKeysList.Count;

    /// <summary>
    /// Writes every pair, its comment line first, in list order. The text goes to a temporary file
    /// that then replaces the old one, so a failed save leaves the previous file whole.
    /// </summary>
    public void save(string folder, string fileName)
    {
        string path = PathOf(folder, fileName);
        string temp = path + ".tmp";
        try
        {
            var text = new StringBuilder();
            foreach (var pair in mKeysList)
            {
                if (pair.comment.Length > 0) text.Append("; ").Append(pair.comment).Append(Environment.NewLine);
                text.Append(pair.key).Append('=').Append(pair.value).Append(Environment.NewLine);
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
    public void load(string folder, string fileName)
    {
        string path = PathOf(folder, fileName);
        if (!File.Exists(path)) return;
        init();
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            read(reader);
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
    public void read(TextReader reader)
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
            set(line[..eq], line[(eq + 1)..], comment);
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
