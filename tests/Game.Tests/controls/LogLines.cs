using Paintpots.Engine;

namespace Paintpots.Game.Tests.controls;

/// <summary>Collects the engine log's messages while it is alive.</summary>
public sealed class LogLines : IDisposable
{
    private readonly Action<string, string, LogType> handler;

    public LogLines()
    {
        handler = (message, _, _) => Lines.Add(message);
        Log.MessageReceived += handler;
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.MessageReceived -= handler;
}
