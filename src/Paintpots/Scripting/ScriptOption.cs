namespace Paintpots.Scripting;

/// <summary>
/// The <c>--script FILE</c> option, taken off the command line before the other options are
/// read, since only the desktop program plays scripts.
/// </summary>
internal static class ScriptOption
{
    private const string Name = "--script";
    public const string Usage = "       [--script FILE]   play the commands of FILE (see README, Scripts)";

    /// <summary>Removes the option from <paramref name="args"/>; false with an error when it lacks its file or is given twice.</summary>
    public static bool TryTake(string[] args, out string[] rest, out string? file, out string error)
    {
        var others = new List<string>();
        file = null;
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string? value = null;
            if (args[i] == Name)
            {
                if (i + 1 >= args.Length) { rest = args; error = Name + " needs a file"; return false; }
                value = args[++i];
            }
            else if (args[i].StartsWith(Name + "=", StringComparison.Ordinal))
            {
                value = args[i][(Name.Length + 1)..];
            }
            else
            {
                others.Add(args[i]);
                continue;
            }
            if (file != null) { rest = args; error = Name + " is given twice"; return false; }
            if (value.Length == 0) { rest = args; error = Name + " needs a file"; return false; }
            file = value;
        }
        rest = others.ToArray();
        return true;
    }
}
