namespace Paintpots.Engine;

/// <summary>
/// Repeats the log's warnings, errors and exceptions on a text writer (the console's standard
/// error in the window), one line each after a prefix, with an exception's stack trace below it.
/// </summary>
public sealed class LogEcho : IDisposable
{
    private readonly TextWriter writer;
    private readonly string prefix;

    /// <summary>Starts repeating the log's trouble on <paramref name="writer"/>.</summary>
    public LogEcho(TextWriter writer, string prefix = "")
    {
        this.writer = writer;
        this.prefix = prefix;
        Log.MessageReceived += Write;
    }

    public void Dispose() => Log.MessageReceived -= Write;

    private void Write(string message, string stackTrace, LogType type)
    {
        if (!Log.IsTrouble(type)) return;
        writer.Write(prefix + type.ToString().ToLowerInvariant() + ": " + message + "\n"
            + (stackTrace.Length > 0 ? stackTrace.TrimEnd() + "\n" : ""));
        writer.Flush();
    }
}
