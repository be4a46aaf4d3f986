namespace Paintpots.Engine;

/// <summary>
/// Listeners of log messages: each message goes to every listener, one message at a time in the
/// order written, and one listener that throws does not keep the message from the others. The
/// process has one (<see cref="Log.MessageReceived"/>: the log file, standard error); each run has
/// its own (<see cref="World.RunLog"/>), which hears only what that run writes.
/// </summary>
public sealed class LogSink
{
    private readonly Lock gate = new();
    private Action<string, string, LogType>[] listeners = [];

    /// <summary>Raised for every message with its text, stack trace (exceptions) and type.</summary>
    public event Action<string, string, LogType>? MessageReceived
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

    internal void Write(string message, string stackTrace, LogType type)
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
}
