using System.Diagnostics;

namespace Paintpots.Tests.Screenshots;

/// <summary>
/// A theory that needs a tiny file system of its own: it mounts a 64 KiB tmpfs, which takes root
/// on Linux (CI runs as root). Elsewhere it is skipped, saying why.
/// </summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute()
    {
        if (TinyDisk.CannotMount() is { } reason) Skip = reason;
    }
}

/// <summary>A 64 KiB tmpfs mounted on a fresh folder for the test's life.</summary>
public sealed class TinyDisk : IDisposable
{
    public TinyDisk()
    {
        Path = Directory.CreateTempSubdirectory("paintpots-full-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Path) is { } failure)
            throw new InvalidOperationException("mount failed: " + failure);
    }

    public string Path { get; }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    /// <summary>Why no tmpfs can be mounted here, or null when one can.</summary>
    public static string? CannotMount()
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux's tmpfs";
        try
        {
            using var probe = new TinyDisk();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return "needs root to mount a 64 KiB tmpfs (" + e.Message.Trim() + ")";
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error;
    }
}
