namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// The real file system with one chosen step going wrong. Every operation that reads or changes the
/// disk counts as a step (existence checks do not); a failing write first writes half of its data,
/// as a torn write leaves it. Nothing goes wrong until <see cref="Arm"/> is called.
/// </summary>
public sealed class FaultyFileSystem(FaultKind kind) : IFileSystem
{
    private readonly IFileSystem disk = PhysicalFileSystem.Instance;
    private int failAtStep;
    private bool dead;

    /// <summary>Steps taken since the last <see cref="Arm"/>, the failing one included.</summary>
    public int Steps { get; private set; }

    /// <summary>Counts steps from now on; the <paramref name="step"/>-th (from 1) goes wrong, 0 for none.</summary>
    public void Arm(int step)
    {
        failAtStep = step;
        Steps = 0;
        Log.Clear();
    }

    public List<string> Log { get; } = new();

    public bool FileExists(string path)
    {
        if (dead) throw new SimulatedCrash(Steps);
        return disk.FileExists(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Step("read " + Path.GetFileName(path));
        return disk.ReadAllBytes(path);
    }

    public bool DirectoryExists(string path)
    {
        if (dead) throw new SimulatedCrash(Steps);
        return disk.DirectoryExists(path);
    }

    public IWritableFile CreateNew(string path)
    {
        Step("create " + Path.GetFileName(path));
        return new File(this, disk.CreateNew(path));
    }

    public void Move(string source, string destination)
    {
        Step($"move {Path.GetFileName(source)} -> {Path.GetFileName(destination)}");
        disk.Move(source, destination);
    }

    public void Delete(string path)
    {
        Step("delete " + Path.GetFileName(path));
        disk.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        Step("create folder");
        disk.CreateDirectory(path);
    }

    public void FlushDirectory(string path)
    {
        Step("flush folder");
        disk.FlushDirectory(path);
    }

    /// <summary>Counts a step; throws when it is the chosen one, or when the process is already dead.</summary>
    private void Step(string what, Action? beforeFailing = null)
    {
        if (dead) throw new SimulatedCrash(Steps);
        Steps++;
        Log.Add(what);
        if (Steps != failAtStep) return;
        beforeFailing?.Invoke();
        if (kind == FaultKind.Pause)
        {
            Console.Out.WriteLine($"paused {Steps} {what}");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
        if (kind == FaultKind.Crash)
        {
            dead = true;
            throw new SimulatedCrash(Steps);
        }
        throw new IOException($"Injected failure at step {Steps} ({what}).");
    }

    private sealed class File(FaultyFileSystem owner, IWritableFile inner) : IWritableFile
    {
        private bool closed;

        public void Write(ReadOnlySpan<byte> data)
        {
            byte[] copy = data.ToArray();
            owner.Step("write", () => inner.Write(copy.AsSpan(0, copy.Length / 2)));
            inner.Write(copy);
        }

        public void FlushToDisk()
        {
            owner.Step("flush");
            inner.FlushToDisk();
        }

        public void Dispose()
        {
            if (closed) return;
            closed = true;
            // The handle is released in every case: a dead process's files are closed by the system.
            try { owner.Step("close"); }
            finally { inner.Dispose(); }
        }
    }
}
