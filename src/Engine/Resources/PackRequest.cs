namespace Paintpots.Engine;

/// <summary>
/// An asynchronous pack open: done in a later frame, with the pack or null when it could not be
/// read. In a host with synchronous loads (the headless one) the file is read at once and the
/// request reports done from the next frame, so tests do not race the thread pool.
/// </summary>
public sealed class PackRequest : IAsyncOperation
{
    private readonly Task<ResourcePack?> reading;
    private readonly long startFrame;

    internal PackRequest(string file, bool synchronous)
    {
        File = file;
        startFrame = Runtime.IsRunning ? Runtime.Current.Time.frameCount : 0;
        reading = synchronous ? Task.FromResult(ResourcePack.Open(file)) : Task.Run(() => ResourcePack.Open(file));
    }

    public string File { get; }

    public bool IsDone => reading.IsCompleted && (!Runtime.IsRunning || Runtime.Current.Time.frameCount > startFrame);

    /// <summary>The opened pack; null until done, and null after when the file was missing or damaged.</summary>
    public ResourcePack? pack => IsDone && reading.IsCompletedSuccessfully ? reading.Result : null;
}
