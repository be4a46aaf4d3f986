namespace Paintpots.Engine;

/// <summary>A file open for writing; disposing it closes it.</summary>
public interface IWritableFile : IDisposable
{
    void Write(ReadOnlySpan<byte> data);

    /// <summary>Pushes everything written so far through the caches onto the storage device.</summary>
    void FlushToDisk();
}
