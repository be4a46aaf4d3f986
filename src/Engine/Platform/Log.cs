namespace Paintpots.Engine;

/// <summary>
/// The engine log: every message goes to the <see cref="MessageReceived"/> listeners. Messages
/// may come from any thread (packs load on workers); listeners hear one message at a time, in the
/// order they were written, and one listener that throws does not keep the message from the others.
/// </summary>
public static class Log
{
    private static readonly Lock gate = new();
    private static Action<string, string, LogType>[] listeners = [];

    /// <summary>Raised for every message with its text, stack trace (exceptions) and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add
        {
            if (value == null) return;
            lock (gate) listeners = [.. listeners, value];
        }
        remove
        {
            if (value == null) return;
            lock (gate)
            {
                int i = Array.IndexOf(listeners, value);
                if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
            }
        }
    }

    public static void Info(string message) => Write(message, "", LogType.Log);
    public static void Warning(string message) => Write(message, "", LogType.Warning);
    public static void Error(string message) => Write(message, "", LogType.Error);
    public static void Exception(Exception e) => Write(e.GetType().Name + ": " + e.Message, e.StackTrace ?? "", LogType.Exception);

    public static void Write(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            foreach (var listener in listeners)
            {
                try
                {
                    listener(message, stackTrace, type);
                }
                catch (Exception)
                {
                    // A listener cannot report its own failure through the log it failed in; the others still hear the message.
                }
            }
        }
    }

    /// <summary>True for the kinds of message that say something went wrong.</summary>
    public static bool IsTrouble(LogType type) => type is not LogType.Log;
}
