/*
 * Tests the lock that keeps two builds out of the same output folder. One test holds the lock
 * while a second thread asks for it, using a writer that signals its first line to know when the
 * second is waiting; the other asks for a lock where no folder exists.
 */
using Paintpots.ContentBuilder.Building;

namespace Paintpots.ContentBuilder.Tests.Building;

public class BuildLockTests
{
    [Fact]
    public async Task A_second_build_waits_for_the_first_however_long_it_takes_and_says_so_once()
    {
        var dir = Directory.CreateTempSubdirectory("paintpots-lock-").FullName;
        try
        {
            var first = BuildLock.Take(dir, TextWriter.Null);
            var log = new SignallingWriter();
            // Take blocks its caller, so the second attempt needs a thread of its own.
            var second = Task.Run(() => BuildLock.Take(dir, log));
            await log.FirstLine.Task;
            Assert.False(second.IsCompleted);
            first.Dispose();
            (await second).Dispose();
            var line = Assert.Single(log.Lines);
            Assert.Contains("waiting for another build of " + dir, line, StringComparison.Ordinal);
            // The lock file is kept, so a third builder cannot lock a deleted one.
            Assert.True(File.Exists(Path.Combine(dir, ".content-lock")));
            BuildLock.Take(dir, TextWriter.Null).Dispose();
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_fails_at_once()
    {
        var missing = Path.Combine(Path.GetTempPath(), "paintpots-no-such-folder-" + Guid.NewGuid().ToString("N"));
        Assert.ThrowsAny<IOException>(() => BuildLock.Take(missing, TextWriter.Null));
    }

    private sealed class SignallingWriter : TextWriter
    {
        /// <summary>
        /// Without this option the rest of the test could run inside WriteLine, on the very thread
        /// that is trying to take the lock.
        /// </summary>
        public readonly TaskCompletionSource FirstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly List<string> Lines = [];
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void WriteLine(string? value)
        {
            lock (Lines) Lines.Add(value ?? "");
            // The Try form lets a repeated line through, so the test can count it instead of
            // failing here.
            FirstLine.TrySetResult();
        }
    }
}
