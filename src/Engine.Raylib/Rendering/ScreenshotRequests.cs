namespace Paintpots.Engine.Raylib;

/// <summary>
/// Screenshot files asked for since the last frame, and how each one went. The renderer saves the
/// frame it has just drawn to each, before the frame is shown, while the picture is still in the
/// back buffer.
/// </summary>
public sealed class ScreenshotRequests
{
    private readonly Queue<string> pending = new();
    private readonly Dictionary<string, bool> outcomes = new(StringComparer.Ordinal);

    public bool HasPending => pending.Count > 0;

    public void Add(string path) => pending.Enqueue(path);

    /// <summary>True when the last request for <paramref name="path"/> (a full path) ended with the whole picture there.</summary>
    public bool WasSaved(string path) => outcomes.TryGetValue(path, out bool saved) && saved;

    internal bool TryTake(out string path) => pending.TryDequeue(out path!);

    internal void Record(string path, bool saved) => outcomes[Path.GetFullPath(path)] = saved;
}
