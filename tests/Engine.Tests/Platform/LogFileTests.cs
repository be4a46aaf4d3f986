/*
 * Tests what happens to a message passed to Log: it is written to a file that rolls over at a size
 * limit, echoed to a text writer, or handed to listeners. LogFile and LogEcho receive messages
 * from construction until they are disposed, so each test logs inside a using block and inspects
 * the output afterwards. Log is shared by the whole process, which is why the class belongs to the
 * whole-log collection.
 */
using Paintpots.Engine.Tests.Storage;

namespace Paintpots.Engine.Tests.Platform;

[Collection(WholeLogCollection.Name)]
public sealed class LogFileTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string LogPath => folder.File("game.log");

    /// <summary>
    /// Reads only the current file, not the older numbered ones. Dropping empty entries removes the
    /// one after the final newline.
    /// </summary>
    private string[] Lines() => File.ReadAllText(LogPath).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Every_kind_is_kept_with_its_time_and_an_exceptions_trace_is_indented_below()
    {
        using (new LogFile(LogPath, utcNow: () => Noon))
        {
            Log.Info("page 3 loaded");
            Log.Warning("two\nlines");
            Log.Write("boom", "at A()\nat B()", LogType.Exception);
        }
        // Must leave no trace: the expected list below ends with the exception.
        Log.Info("after the file is closed");

        Assert.Equal(
        [
            "2026-12-24 12:00:00.000 [Log] page 3 loaded",
            "2026-12-24 12:00:00.000 [Warning] two",
            "    lines",
            "2026-12-24 12:00:00.000 [Exception] boom",
            "    at A()",
            "    at B()",
        ], Lines());
    }

    [Fact]
    public void A_long_run_keeps_the_newest_lines_in_a_bounded_set_of_files()
    {
        const long limit = 1024;
        using (new LogFile(LogPath, limit, kept: 2))
        {
            // Each line takes about 84 bytes, so 500 of them make some 42,000 bytes, far more than
            // three files of 1024 can hold.
            for (int i = 0; i < 500; i++) Log.Info($"message {i:D4} " + new string('x', 40));
            // A single message larger than a whole file has to be cut to fit, and the cut is
            // marked with " ...".
            Log.Info(new string('y', 100_000));
        }

        Assert.Equal(["game.log", "game.log.1", "game.log.2"], folder.FileNames());
        foreach (var name in folder.FileNames())
            Assert.InRange(new FileInfo(folder.File(name)).Length, 1, limit);
        Assert.EndsWith(" ...", Lines()[^1], StringComparison.Ordinal);
        var kept = string.Concat(folder.FileNames().Select(n => File.ReadAllText(folder.File(n))));
        Assert.Contains("message 0499", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("message 0000", kept, StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_from_many_threads_each_arrive_whole()
    {
        const int threads = 8, each = 400;
        // The limit is far above what 3200 short lines need, so no rollover can move lines out of
        // the file that is read back.
        using (new LogFile(LogPath, limit: 64 * 1024 * 1024))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (int i = 0; i < each; i++) Log.Warning($"thread {t} message {i} end");
            });
        }

        var lines = Lines().Where(l => l.Contains(" [Warning] thread ", StringComparison.Ordinal)).ToList();
        Assert.Equal(threads * each, lines.Count);
        Assert.All(lines, l => Assert.EndsWith(" end", l, StringComparison.Ordinal));
        // Together with the count, this shows that no message was lost or written twice.
        Assert.Equal(threads * each, lines.Distinct().Count());
    }

    [Fact]
    public void The_echo_repeats_only_trouble()
    {
        var echoed = new StringWriter();
        using (new LogEcho(echoed, "Game: "))
        {
            Log.Info("quiet");
            Log.Warning("pack damaged");
            Log.Error("no pack");
            Log.Write("boom", "at A()", LogType.Exception);
        }
        Log.Warning("after");

        Assert.Equal("Game: warning: pack damaged\nGame: error: no pack\nGame: exception: boom\nat A()\n", echoed.ToString());
    }

    [Fact]
    public void A_listener_that_throws_does_not_keep_the_message_from_the_others()
    {
        var heard = new List<string>();
        void Throws(string m, string s, LogType t) => throw new InvalidOperationException("listener broken");
        void Hears(string m, string s, LogType t) => heard.Add(m);
        // The throwing listener is added first. Invoking the event as one multicast delegate would
        // stop there, so the log has to call each listener on its own.
        Log.MessageReceived += Throws;
        Log.MessageReceived += Hears;
        try
        {
            Log.Warning("still heard");
        }
        finally
        {
            Log.MessageReceived -= Throws;
            Log.MessageReceived -= Hears;
        }
        Assert.Equal(["still heard"], heard);
    }
}
