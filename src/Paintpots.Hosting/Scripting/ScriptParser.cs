using System.Globalization;

namespace Paintpots.Hosting;

/// <summary>
/// Reads a play script: one command a line, words separated by spaces, <c>#</c> starts a comment
/// and blank lines are skipped. A fault is reported as a <see cref="ScriptException"/> naming the
/// first line at fault, before anything runs.
/// </summary>
public static class ScriptParser
{
    private sealed record Shape(ScriptCommandKind Kind, string Argument, int Min, int Max, bool Optional = false);

    private static readonly Dictionary<string, Shape> commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["mode"] = new(ScriptCommandKind.Mode, "a play mode", 1, 5),
        ["kind"] = new(ScriptCommandKind.Kind, "a label kind", 1, 7),
        ["page"] = new(ScriptCommandKind.Page, "a page", 1, 20),
        ["wait"] = new(ScriptCommandKind.Wait, "a number of frames", 1, 100_000),
        ["pot"] = new(ScriptCommandKind.Pot, "a pot slot", 0, 17),
        ["hold-pot"] = new(ScriptCommandKind.HoldPot, "a pot slot", 0, 17),
        ["region"] = new(ScriptCommandKind.Region, "a region number", 0, 9_999),
        ["colour-all"] = new(ScriptCommandKind.ColourAll, "a number of regions", 1, 9_999, Optional: true),
        ["key"] = new(ScriptCommandKind.Key, "a key", 0, 0),
        ["remote-colour-all"] = new(ScriptCommandKind.RemoteColourAll, "a number of regions", 1, 9_999, Optional: true),
        ["tap"] = new(ScriptCommandKind.Tap, "an object's name", 0, 0),
        ["remote-tap"] = new(ScriptCommandKind.RemoteTap, "an object's name", 0, 0),
        ["dialog"] = new(ScriptCommandKind.Dialog, "a dialog's name", 0, 0),
        ["screenshot"] = new(ScriptCommandKind.Screenshot, "a file", 0, 0),
        ["quit"] = new(ScriptCommandKind.Quit, "", 0, 0),
        ["wait-dialog"] = new(ScriptCommandKind.WaitDialog, "a dialog's name", 0, 0),
        ["setting"] = new(ScriptCommandKind.Setting, "a setting", 0, 0),
        ["gate"] = new(ScriptCommandKind.Gate, "", 0, 0),
    };

    /// <summary>The buttons of the settings dialog a <c>setting</c> line names.</summary>
    public static readonly string[] SettingNames = ["ages", "layout", "labels", "save", "music", "sound", "promotion", "rate", "about"];

    private static readonly Dictionary<string, ScriptKey> keys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["up"] = ScriptKey.Up,
        ["down"] = ScriptKey.Down,
        ["left"] = ScriptKey.Left,
        ["right"] = ScriptKey.Right,
        ["enter"] = ScriptKey.Enter,
        ["tab"] = ScriptKey.Tab,
        ["escape"] = ScriptKey.Escape,
        ["m"] = ScriptKey.M,
        ["pageup"] = ScriptKey.PageUp,
        ["pagedown"] = ScriptKey.PageDown,
    };

    /// <summary>The key names a <c>key</c> line takes.</summary>
    public static IEnumerable<string> KeyNames => keys.Keys;

    /// <summary>Parses the script's text.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        // The line end of the last line starts no line of its own.
        return Parse(lines[^1].Length == 0 ? lines[..^1] : lines);
    }

    /// <summary>The most lines a script may have: the longest real script has about a hundred.</summary>
    public const int MaxLines = 10_000;

    /// <summary>The most bytes a script file may have (1 MiB): a script is read whole before the window opens.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Parses the script's lines; line numbers count from 1.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(IReadOnlyList<string> lines)
    {
        if (lines.Count > MaxLines) throw new ScriptException(MaxLines + 1, $"a script may have at most {MaxLines} lines");
        var script = new List<ScriptCommand>();
        for (int i = 0; i < lines.Count; i++)
        {
            var command = ParseLine(i + 1, lines[i]);
            if (command != null) script.Add(command);
        }
        return script;
    }

    private static ScriptCommand? ParseLine(int line, string text)
    {
        int comment = text.IndexOf('#');
        if (comment >= 0) text = text[..comment];
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return null;

        if (!commands.TryGetValue(words[0], out var shape))
            throw new ScriptException(line, $"unknown command '{words[0]}'");
        string name = words[0].ToLowerInvariant();
        int wanted = shape.Argument.Length == 0 || (shape.Optional && words.Length == 1) ? 1 : 2;
        if (words.Length != wanted)
            throw new ScriptException(line, wanted == 1 ? $"'{name}' takes nothing after it"
                : shape.Optional ? $"'{name}' takes at most {shape.Argument}" : $"'{name}' needs {shape.Argument}");

        return shape.Kind switch
        {
            ScriptCommandKind.Key => keys.TryGetValue(words[1], out var key)
                ? new ScriptCommand(line, shape.Kind, Key: key)
                : throw new ScriptException(line, $"unknown key '{words[1]}' (keys: {string.Join(", ", keys.Keys)})"),
            ScriptCommandKind.Screenshot => new ScriptCommand(line, shape.Kind, File: words[1]),
            ScriptCommandKind.Tap or ScriptCommandKind.RemoteTap or ScriptCommandKind.Dialog or ScriptCommandKind.WaitDialog => new ScriptCommand(line, shape.Kind, Name: words[1]),
            ScriptCommandKind.Setting => SettingNames.Contains(words[1], StringComparer.OrdinalIgnoreCase)
                ? new ScriptCommand(line, shape.Kind, Name: words[1].ToLowerInvariant())
                : throw new ScriptException(line, $"unknown setting '{words[1]}' (settings: {string.Join(", ", SettingNames)})"),
            _ when wanted == 1 => new ScriptCommand(line, shape.Kind),
            _ => new ScriptCommand(line, shape.Kind, Number(line, name, words[1], shape)),
        };
    }

    private static int Number(int line, string name, string word, Shape shape)
    {
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw new ScriptException(line, $"'{name}' needs {shape.Argument}, not '{word}'");
        if (n < shape.Min || n > shape.Max)
            throw new ScriptException(line, $"{shape.Argument} runs from {shape.Min} to {shape.Max}, not {n}");
        return n;
    }
}
