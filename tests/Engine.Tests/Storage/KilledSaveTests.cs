using System.Diagnostics;

namespace Paintpots.Engine.Tests.Storage;

/// <summary>
/// A real process saving the store is killed at each step of its save (see <see cref="StartupHook"/>);
/// afterwards the folder must read as the old or the new state.
/// </summary>
public sealed class KilledSaveTests
{
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_process_killed_at_any_step_of_a_save_leaves_the_old_or_the_new_state()
    {
        int steps = SaveFaultTests.StepsOfOneSave();
        var outcomes = new string[steps + 1];
        // The children are independent (a folder each), so they run side by side.
        Parallel.For(1, steps + 2, k =>
        {
            using var folder = new TempFolder();
            StoreStates.SaveOlderThenOld(folder.Path);
            string said = RunChild(folder.Path, k, expectPause: k <= steps);
            string outcome = StoreStates.Identify(new FilePreferenceStore(folder.Path));
            Assert.True(outcome is "old" or "new", $"killed at step {k} ({said}): the folder reads as {outcome}");
            outcomes[k - 1] = outcome;
        });
        Assert.Equal("old", outcomes[0]);
        Assert.Equal("new", outcomes[^1]);
    }

    /// <summary>The dotnet host that runs the tests, so the child runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>Starts the child, waits for it to stop at the step, kills it by its id; returns what it said.</summary>
    private static string RunChild(string folder, int step, bool expectPause)
    {
        string assembly = typeof(StartupHook).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assembly);
        start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        start.Environment[StartupHook.FolderVariable] = folder;
        start.Environment[StartupHook.StepVariable] = step.ToString(System.Globalization.CultureInfo.InvariantCulture);

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The child did not start.");
        try
        {
            var line = child.StandardOutput.ReadLineAsync();
            if (!line.Wait(ChildTimeout)) throw new TimeoutException($"The child said nothing within {ChildTimeout}.");
            string said = line.Result ?? "(nothing: " + child.StandardError.ReadToEnd() + ")";
            Assert.True(said.StartsWith(expectPause ? "paused " : "saved", StringComparison.Ordinal), $"step {step}: the child said '{said}'");
            return said;
        }
        finally
        {
            if (!child.HasExited) Process.GetProcessById(child.Id).Kill();
            child.WaitForExit();
        }
    }
}
