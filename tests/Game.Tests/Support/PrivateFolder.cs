namespace Paintpots.Game.Tests.Support;

/// <summary>
/// A data folder of one test inside a parent of its own ("paintpots-tests/&lt;id&gt;/data"), and the
/// parent is what is removed afterwards: a write that escapes the data folder lands in the
/// private parent and goes with it, instead of staying in the shared folder for every later run.
/// </summary>
public sealed class PrivateFolder : IDisposable
{
    public PrivateFolder()
    {
        Root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"))).FullName;
        Data = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
    }

    /// <summary>The private parent.</summary>
    public string Root { get; }

    /// <summary>The data folder inside it.</summary>
    public string Data { get; }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
