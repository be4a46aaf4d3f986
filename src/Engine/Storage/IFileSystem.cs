namespace Paintpots.Engine;

/// <summary>
/// The few file operations the preference store needs, behind one seam so that tests can make any
/// single step fail or stop the process at it.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>True when a folder (or a link to one) stands at the path.</summary>
    bool DirectoryExists(string path);

    /// <summary>The whole content of the file.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>
    /// Creates a new file for writing. Fails when anything already stands at the path; in particular a
    /// link there is never followed, so a write can never land in whatever the link points at.
    /// </summary>
    IWritableFile CreateNew(string path);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, replacing it in one step.</summary>
    void Move(string source, string destination);

    /// <summary>Removes the file, or the link itself when it is one; nothing when the path is free.</summary>
    void Delete(string path);

    /// <summary>Creates the folder and its parents when they are missing.</summary>
    void CreateDirectory(string path);

    /// <summary>Makes the folder's entries (names added, renamed, removed) durable where the platform allows.</summary>
    void FlushDirectory(string path);
}
