namespace Paintpots.Engine;

/// <summary>
/// The few file operations the preference store needs, behind one seam so that tests can make any
/// single step fail or stop the process at it.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>The whole content of the file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Creates the file, or empties it when it exists, for writing.</summary>
    IWritableFile Create(string path);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>Creates the folder and its parents when they are missing.</summary>
    void CreateDirectory(string path);

    /// <summary>Makes the folder's entries (names added, renamed, removed) durable where the platform allows.</summary>
    void FlushDirectory(string path);
}
