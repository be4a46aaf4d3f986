namespace Paintpots.Engine;

/// <summary>An asynchronous pack open: done in a later frame, with the pack or null when it could not be read.</summary>
public sealed class PackRequest : IAsyncOperation
{
    private readonly Task<ResourcePack?> reading;

    internal PackRequest(string file)
    {
        File = file;
        reading = Task.Run(() => ResourcePack.Open(file));
    }

    public string File { get; }
    public bool IsDone => reading.IsCompleted;
    /// <summary>The opened pack; null until done, and null after when the file was missing or damaged.</summary>
    public ResourcePack? pack => reading.IsCompletedSuccessfully ? reading.Result : null;
}
