namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// One save of the "new" state over a folder holding "old" (and "older" as its backup), with each
/// of its steps in turn failing or killing the process. Afterwards the folder must read as exactly
/// "old" or "new": never the backup's "older", never a mix, never empty.
/// </summary>
public sealed class SaveFaultTests
{
    /// <summary>The number of steps a save of "new" over "old" takes.</summary>
    public static int StepsOfOneSave()
    {
        using var folder = new TempFolder();
        StoreStates.SaveOlderThenOld(folder.Path);
        var counting = new FaultyFileSystem(FaultKind.IoError);
        var store = new FilePreferenceStore(folder.Path, counting);
        counting.Arm(0);
        StoreStates.Apply(store, "new");
        Assert.True(store.TryFlush());
        return counting.Steps;
    }

    [Theory]
    [InlineData(FaultKind.IoError)]
    [InlineData(FaultKind.Crash)]
    public void Every_step_of_a_save_failing_leaves_the_old_or_the_new_state(FaultKind kind)
    {
        int steps = StepsOfOneSave();
        Assert.InRange(steps, 6, 20);
        var outcomes = new List<string>();
        for (int k = 1; k <= steps; k++)
        {
            using var folder = new TempFolder();
            StoreStates.SaveOlderThenOld(folder.Path);
            var failing = new FaultyFileSystem(kind);
            var store = new FilePreferenceStore(folder.Path, failing);
            failing.Arm(k);
            StoreStates.Apply(store, "new");

            if (kind == FaultKind.Crash) Assert.Throws<SimulatedCrash>(() => store.TryFlush());
            else Assert.False(store.TryFlush(), $"step {k} ({failing.Log[^1]}) failed but the save reported success");

            string outcome = StoreStates.Identify(new FilePreferenceStore(folder.Path));
            Assert.True(outcome is "old" or "new", $"step {k} ({failing.Log[^1]}): the folder then reads as {outcome}");
            outcomes.Add(outcome);

            if (kind == FaultKind.IoError)
            {
                // The memory kept the new state: the next save, with a healthy disk, completes it.
                Assert.True(store.TryFlush());
                Assert.Equal("new", StoreStates.Identify(new FilePreferenceStore(folder.Path)));
            }
        }
        Assert.Equal("old", outcomes[0]);
    }
}
