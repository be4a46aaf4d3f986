/*
 * Checks the step that runs on a freshly opened pack before the request hands it over. Each test
 * writes a small pack, opens it with a callback and waits for the request. The frame counter is
 * shared between the opening and the waiting, because a request becomes done in a later frame than
 * the one it started in.
 */
using System.Text;
using Paintpots.Engine.Tests.Storage;

namespace Paintpots.Engine.Tests.Loading;

public sealed class PackPrepareTests
{
    private readonly TimeState frames = new();

    [Fact]
    public void The_prepare_step_runs_on_the_worker_and_what_it_keeps_comes_with_the_pack()
    {
        using var folder = new TempFolder();
        var file = Pack(folder, ("page.bytes", "picture"));
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts as the test's own thread, so the check below also fails if the callback is never
        // run.
        int preparedOn = mainThread;

        var request = ResourcePack.OpenAsync(file, frames, synchronous: false, pack =>
        {
            preparedOn = Environment.CurrentManagedThreadId;
            pack.Keep("decoded", pack.Load<TextAsset>("page")!.Text.ToUpperInvariant());
        });
        var opened = Await(request);

        Assert.NotEqual(mainThread, preparedOn);
        Assert.Equal("PICTURE", opened.Kept<string>("decoded"));
        opened.Unload(true);
        // What was kept goes away with the pack once it is unloaded.
        Assert.Null(opened.Kept<string>("decoded"));
    }

    [Fact]
    public void A_prepare_step_that_meets_damaged_data_still_gives_the_pack()
    {
        using var folder = new TempFolder();
        var file = Pack(folder, ("page.bytes", "picture"));

        // The exception stays inside the request: the pack opens as usual, just with nothing kept.
        var opened = Await(ResourcePack.OpenAsync(file, frames, synchronous: false, _ => throw new InvalidDataException("damaged picture")));

        Assert.Equal("picture", opened.Load<TextAsset>("page")!.Text);
        Assert.Null(opened.Kept<string>("decoded"));
    }

    private ResourcePack Await(PackRequest request)
    {
        // A request is done in a frame after it started, once its worker has read the pack.
        frames.BeginFrame(new ManualClock());
        // Waits for the worker, with ten seconds as the limit so that a hang fails the test. One
        // new frame is enough, however long the reading takes.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        return request.Pack ?? throw new InvalidOperationException("The pack did not open.");
    }

    /// <summary>
    /// The stream closes when the method returns, so callers get the path of a finished file.
    /// </summary>
    private static string Pack(TempFolder folder, params (string Name, string Text)[] entries)
    {
        var file = folder.File("page01" + ResourcePack.Extension);
        using var stream = File.Create(file);
        PackFile.Write(stream, entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Text))).ToList());
        return file;
    }
}
