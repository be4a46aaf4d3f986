namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// A folder of the test's own inside a private parent under the system's temporary folder; the
/// parent is removed afterwards, so a file that escapes the folder goes with it.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private readonly string root;

    public TempFolder()
    {
        root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));
        Path = Directory.CreateDirectory(System.IO.Path.Combine(root, "data")).FullName;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
