/*
 * Subscribes to the log on construction and unsubscribes on Dispose; a lock guards the list, and
 * Lines returns a copy that later messages cannot disturb.
 */
namespace Paintpots.Engine.Tests.Storage;

/// <summary>Collects the engine log's messages while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();

    public LogCapture() => Log.MessageReceived += OnMessage;

    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToList(); } }

    public void Dispose() => Log.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        lock (lines) lines.Add(message);
    }
}
