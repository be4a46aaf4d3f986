using System.Globalization;
using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// Keeps every log message in a file, one line each with the time (UTC) and kind, stack traces
/// indented below. Each line is flushed as it is written, so the file holds the trace of a run
/// that dies. When the file would grow past <see cref="Limit"/> it becomes "NAME.1" (the older
/// ones move up to "NAME.<see cref="Kept"/>", the oldest goes), so the log never takes more than
/// about (Kept + 1) × Limit bytes. A file that cannot be written stops being written; the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultLimit = 1024 * 1024;
    public const int DefaultKept = 2;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Func<DateTime> utcNow;
    private readonly Lock gate = new();
    private FileStream? stream;

    /// <summary>Opens (appending to) the log file at <paramref name="path"/> and starts listening to the log.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public LogFile(string path, long limit = DefaultLimit, int kept = DefaultKept, Func<DateTime>? utcNow = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 256);
        ArgumentOutOfRangeException.ThrowIfNegative(kept);
        Path = System.IO.Path.GetFullPath(path);
        Limit = limit;
        Kept = kept;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        stream = Open();
        Log.MessageReceived += Write;
    }

    public string Path { get; }
    public long Limit { get; }
    public int Kept { get; }

    public void Dispose()
    {
        Log.MessageReceived -= Write;
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void Write(string message, string stackTrace, LogType type)
    {
        var line = new StringBuilder(64 + message.Length + stackTrace.Length);
        line.Append(utcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(" [").Append(type).Append("] ").Append(message.ReplaceLineEndings("\n    ")).Append('\n');
        foreach (var frame in stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            line.Append("    ").Append(frame).Append('\n');
        var bytes = utf8.GetBytes(line.ToString());
        // One huge message must not take the whole allowance: it is cut to a quarter of the file.
        if (bytes.Length > Limit / 4) bytes = [.. bytes.AsSpan(0, (int)(Limit / 4) - 5), .. " ...\n"u8];

        lock (gate)
        {
            if (stream == null) return;
            try
            {
                if (stream.Length > 0 && stream.Length + bytes.Length > Limit) Rotate();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stream?.Dispose();
                stream = null;
            }
        }
    }

    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        if (Kept == 0) File.Delete(Path);
        else
        {
            File.Delete(Older(Kept));
            for (int i = Kept - 1; i >= 1; i--)
                if (File.Exists(Older(i))) File.Move(Older(i), Older(i + 1));
            File.Move(Path, Older(1));
        }
        stream = Open();
    }

    private string Older(int n) => Path + "." + n.ToString(CultureInfo.InvariantCulture);

    private FileStream Open()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
