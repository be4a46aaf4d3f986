namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// The real file system, except that creating a file waits until the test lets it through, and
/// says which thread asked: the test holds a write in the middle while it does something else.
/// </summary>
public sealed class GatedFileSystem : IFileSystem, IDisposable
{
    private readonly IFileSystem disk = PhysicalFileSystem.Instance;
    private readonly SemaphoreSlim entered = new(0);
    private readonly SemaphoreSlim passes = new(0);
    private readonly List<int> creators = new();

    /// <summary>The threads that created files, in order.</summary>
    public IReadOnlyList<int> Creators { get { lock (creators) return creators.ToList(); } }

    /// <summary>Blocks until a file creation is waiting at the gate.</summary>
    public void WaitForCreation() => entered.Wait();

    /// <summary>Lets one waiting (or the next) file creation through.</summary>
    public void Pass() => passes.Release();

    public IWritableFile CreateNew(string path)
    {
        lock (creators) creators.Add(Environment.CurrentManagedThreadId);
        entered.Release();
        passes.Wait();
        return disk.CreateNew(path);
    }

    public bool FileExists(string path) => disk.FileExists(path);
    public bool DirectoryExists(string path) => disk.DirectoryExists(path);
    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);
    public void Move(string source, string destination) => disk.Move(source, destination);
    public void Delete(string path) => disk.Delete(path);
    public void CreateDirectory(string path) => disk.CreateDirectory(path);
    public void FlushDirectory(string path) => disk.FlushDirectory(path);

    public void Dispose()
    {
        entered.Dispose();
        passes.Dispose();
    }
}
