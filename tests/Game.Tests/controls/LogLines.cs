using Paintpots.Engine;

namespace Paintpots.Game.Tests.controls;

/// <summary>
/// Collects, while it is alive, the log's messages written by the test that made it: on its own
/// thread and on the workers it starts. The log is the process's, and other tests write to it at
/// the same time; their messages are not this test's.
/// </summary>
public sealed class LogLines : IDisposable
{
    private static readonly AsyncLocal<LogLines?> Owner = new();

    private readonly Action<string, string, LogType> handler;
    private readonly List<string> lines = new();

    public LogLines()
    {
        Owner.Value = this;
        handler = (message, _, _) =>
        {
            if (Owner.Value != this) return;
            lock (lines) lines.Add(message);
        };
        Log.MessageReceived += handler;
    }

    public List<string> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    public void Dispose() => Log.MessageReceived -= handler;
}
