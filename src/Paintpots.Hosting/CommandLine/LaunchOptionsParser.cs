/*
 * Turns the argument list into an immutable LaunchOptions, reading left to right and stopping at
 * the first fault. TryParse splits each argument into a name and an optional inline value, sets
 * flags itself and passes valued options to TryApply, which checks the value and returns a copy of
 * the record with that option set. Bad input is reported through a false result and a message, not
 * an exception.
 */
using System.Globalization;

namespace Paintpots.Hosting;

/// <summary>
/// Reads the game's command line: <c>--size WxH</c>, <c>--dpi N</c>, <c>--tv</c>, <c>--touch</c>,
/// <c>--lang CODE</c>, <c>--data DIR</c>, <c>--frames N</c>, <c>--screenshot FILE</c>,
/// <c>--script FILE</c> and <c>--help</c>. A value follows its option as the next argument or after an
/// equals sign; a next argument that starts with "--" is the next option, never a value.
/// </summary>
public static class LaunchOptionsParser
{
    public const int MaxWindowSide = 16384;
    public const float MaxDpi = 2000f;

    public const string Usage =
        "usage: Paintpots [--size WxH] [--dpi N] [--tv] [--touch] [--lang CODE] [--data DIR] [--frames N] [--screenshot FILE] [--script FILE]";

    /// <summary>Parses the arguments; on failure <paramref name="error"/> is one line naming the option or value at fault.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // After a failure this still holds the options read before the fault, so use it only when
        // the result is true.
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // The first equals sign splits, so "--data=a=b" gives "a=b". "--=x" has its sign at
            // index 2, stays whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (IsFlag(name))
            {
                if (inlineValue != null) { error = $"option {name} takes no value"; return false; }
                // Both spellings of help reach the last arm, so a new flag in IsFlag needs its own
                // arm or it would ask for help.
                options = name switch
                {
                    "--tv" => options with { Tv = true },
                    "--touch" => options with { Touch = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }

            if (!IsValued(name)) { error = $"unknown option: {arg}"; return false; }

            string? value = inlineValue;
            if (value == null)
            {
                if (i + 1 >= args.Count) { error = $"option {name} needs a value"; return false; }
                // "--data --frames 30" forgot the folder; it must not become a folder named "--frames".
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"option {name} needs a value before {args[i + 1]} (a value starting with -- goes after an equals sign: {name}=VALUE)";
                    return false;
                }
                // Stepping past the value keeps the loop from reading it as an option. A single
                // dash is allowed, so "--dpi -5" gets as far as the range check.
                value = args[++i];
            }
            if (!TryApply(options, name, value, out options, out error)) return false;
        }
        return true;
    }

    private static bool IsFlag(string name) => name is "--tv" or "--touch" or "--help" or "-h";

    private static bool IsValued(string name) =>
        name is "--size" or "--dpi" or "--lang" or "--data" or "--frames" or "--screenshot" or "--script";

    private static bool TryApply(LaunchOptions options, string name, string value, out LaunchOptions result, out string error)
    {
        result = options;
        error = "";
        switch (name)
        {
            case "--size":
                if (!TryParseSize(value, out int w, out int h)) return Fail(name, value, $"expected WxH, each 1 to {MaxWindowSide}", out error);
                result = options with { Width = w, Height = h };
                return true;
            case "--dpi":
                // The negated range also refuses NaN, which parses as a float but fails both
                // comparisons. The invariant culture keeps "96.5" readable under any system
                // locale.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float dpi) || !(dpi > 0 && dpi <= MaxDpi))
                    return Fail(name, value, $"expected a number above 0 and up to {MaxDpi.ToString(CultureInfo.InvariantCulture)}", out error);
                result = options with { Dpi = dpi };
                return true;
            case "--lang":
                var language = LanguageNames.FromCode(value);
                if (language == null) return Fail(name, value, "expected a language code such as en, de, es, ru, fr", out error);
                result = options with { Language = language };
                return true;
            case "--data":
                if (value.Length == 0) return Fail(name, value, "expected a folder", out error);
                result = options with { DataFolder = value };
                return true;
            case "--frames":
                // NumberStyles.None takes digits only, so "+5" and " 5" fail.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return Fail(name, value, "expected a whole number of at least 1", out error);
                result = options with { Frames = frames };
                return true;
            case "--script":
                if (value.Length == 0) return Fail(name, value, "expected a file name", out error);
                // Other valued options may repeat and the last one wins; a second script is
                // refused.
                if (options.ScriptFile != null) { error = "option --script is given twice"; return false; }
                result = options with { ScriptFile = value };
                return true;
            // Handles --screenshot. A name added to IsValued without a case here would be stored
            // as the screenshot file.
            default:
                if (value.Length == 0) return Fail(name, value, "expected a file name", out error);
                result = options with { ScreenshotFile = value };
                return true;
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        // Covers a missing separator (-1) and an empty width (0, as in "x600"). In "800x600x2" the
        // height is "600x2", which fails as a number.
        if (x <= 0) return false;
        return int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide;
    }

    /// <summary>
    /// Returns false every time, so a caller can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(string name, string value, string expected, out string error)
    {
        error = $"bad value for {name}: '{value}' ({expected})";
        return false;
    }
}
