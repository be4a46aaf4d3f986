namespace Paintpots.Engine;

/// <summary>
/// An asynchronous pack open: done in a later frame, with the pack or null when it could not be
/// read. In a host with synchronous loads (the headless one) the file is read at once and the
/// request reports done from the next frame, so tests do not race the thread pool.
/// </summary>
public sealed class PackRequest : IAsyncOperation
{
    private readonly Task<ResourcePack?> reading;
    private readonly TimeState time;
    private readonly long startFrame;

    internal PackRequest(string file, TimeState time, bool synchronous, Action<ResourcePack>? prepare)
    {
        File = file;
        this.time = time;
        startFrame = time.FrameCount;
        reading = synchronous ? Task.FromResult(Read(file, prepare)) : Task.Run(() => Read(file, prepare));
    }

    public string File { get; }

    public bool IsDone => reading.IsCompleted && time.FrameCount > startFrame;

    private static ResourcePack? Read(string file, Action<ResourcePack>? prepare)
    {
        var pack = ResourcePack.Open(file);
        // Preparing is a head start only: what fails here is made again, or found missing, when asked for.
        if (pack != null && prepare != null)
        {
            try
            {
                prepare(pack);
            }
            catch (Exception e) when (e is InvalidDataException or FormatException or EndOfStreamException or ArgumentException
                or IndexOutOfRangeException or AggregateException)
            {
            }
        }
        return pack;
    }

    /// <summary>The opened pack; null until done, and null after when the file was missing or damaged.</summary>
    public ResourcePack? Pack => IsDone && reading.IsCompletedSuccessfully ? reading.Result : null;
}
