namespace Paintpots.Hosting;

/// <summary>A play script that cannot be read or carried out, naming the line at fault.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string reason) : base($"line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    /// <summary>The line number in the script, counted from 1.</summary>
    public int Line { get; }

    /// <summary>What is wrong, without the line number.</summary>
    public string Reason { get; }
}
