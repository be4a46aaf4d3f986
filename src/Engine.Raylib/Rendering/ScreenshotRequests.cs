namespace Paintpots.Engine.Raylib;

/// <summary>
/// Screenshot files asked for since the last frame. The renderer saves the frame it has just
/// drawn to each, before the frame is shown, while the picture is still in the back buffer.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly Queue<string> pending = new();

    public bool HasPending => pending.Count > 0;

    public void Add(string path) => pending.Enqueue(path);

    internal bool TryTake(out string path) => pending.TryDequeue(out path!);
}
