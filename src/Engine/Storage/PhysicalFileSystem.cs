/*
 * Passes file operations to System.IO and, except on Windows, flushes folders through libc.
 * FilePreferenceStore relies on their order: CreateNew, Write, FlushToDisk and Dispose finish the
 * temporary file before Move puts it in place, and FlushDirectory comes last to make the renames
 * durable.
 */
using System.Runtime.InteropServices;

namespace Paintpots.Engine;

/// <summary>The real file system.</summary>
public sealed partial class PhysicalFileSystem : IFileSystem
{
    public static readonly PhysicalFileSystem Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    // CreateNew is O_CREAT | O_EXCL: it refuses an existing name, a link included, instead of following it.
    public IWritableFile CreateNew(string path) =>
        new PhysicalWritableFile(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    /// <summary>
    /// Without overwrite, moving the store onto an existing backup would throw.
    /// </summary>
    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void FlushDirectory(string path)
    {
        // Windows offers no flush of a folder's entries through a plain handle; NTFS journals renames itself.
        if (OperatingSystem.IsWindows()) return;
        // A folder can be opened only for reading; fsync accepts that descriptor.
        int fd = open(path, ReadOnly);
        // An IOException is what the store catches, so a failed flush is reported as a failed
        // save.
        if (fd < 0) throw new IOException($"Cannot open folder {path} to flush it (errno {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"Cannot flush folder {path} (errno {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            // Runs after a failed fsync too, so repeated saves do not leak descriptors.
            close(fd);
        }
    }

    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);

    private sealed class PhysicalWritableFile(FileStream stream) : IWritableFile
    {
        public void Write(ReadOnlySpan<byte> data) => stream.Write(data);

        /// <summary>
        /// A plain Flush would stop at the system's cache, and a power cut after the rename could
        /// leave an incomplete file.
        /// </summary>
        public void FlushToDisk() => stream.Flush(flushToDisk: true);

        public void Dispose() => stream.Dispose();
    }
}
