namespace Paintpots.Engine;

/// <summary>
/// The engine log: every message goes to the process's listeners (<see cref="MessageReceived"/>)
/// and to the log of the run it was written in, if any (<see cref="World.RunLog"/>). A run is
/// current while its host runs it (a frame, a focus or quit notice) and for what that starts on
/// workers (packs load on workers), so two runs in one process hear only their own lines.
/// </summary>
public static class Log
{
    private static readonly LogSink process = new();
    private static readonly AsyncLocal<LogSink?> current = new();

    /// <summary>Raised for every message of the process with its text, stack trace (exceptions) and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add => process.MessageReceived += value;
        remove => process.MessageReceived -= value;
    }

    public static void Info(string message) => Write(message, "", LogType.Log);
    public static void Warning(string message) => Write(message, "", LogType.Warning);
    public static void Error(string message) => Write(message, "", LogType.Error);
    public static void Exception(Exception e) => Write(e.GetType().Name + ": " + e.Message, e.StackTrace ?? "", LogType.Exception);

    public static void Write(string message, string stackTrace, LogType type)
    {
        process.Write(message, stackTrace, type);
        current.Value?.Write(message, stackTrace, type);
    }

    /// <summary>True for the kinds of message that say something went wrong.</summary>
    public static bool IsTrouble(LogType type) => type is not LogType.Log;

    /// <summary>Makes <paramref name="run"/> the run that hears the messages until the scope ends; the one before comes back then.</summary>
    internal static RunScope Enter(LogSink run)
    {
        var before = current.Value;
        // Setting the value costs an allocation; a host's frames mostly find their run current already.
        if (before == run) return default;
        current.Value = run;
        return new RunScope(before, true);
    }

    /// <summary>Makes <paramref name="run"/> the run that hears the messages from here on, in this flow of work.</summary>
    internal static void Adopt(LogSink run) => current.Value = run;

    internal readonly struct RunScope(LogSink? before, bool changed) : IDisposable
    {
        public void Dispose()
        {
            if (changed) current.Value = before;
        }
    }
}
