using Paintpots.Engine;
using Paintpots.Engine.Tests.Storage;

/// <summary>
/// The save that <see cref="KilledSaveTests"/> runs in a child process: the runtime calls this hook
/// before the test assembly's own (empty) entry point when the child is started with
/// DOTNET_STARTUP_HOOKS naming this assembly. It opens the store of the given folder, sets the "new"
/// state, and saves through a file system that stops at the given step and waits to be killed.
/// In any other process the variables are absent and the hook does nothing.
/// </summary>
internal static class StartupHook
{
    public const string FolderVariable = "PAINTPOTS_SAVE_CHILD_FOLDER";
    public const string StepVariable = "PAINTPOTS_SAVE_CHILD_STEP";

    public static void Initialize()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        string? step = Environment.GetEnvironmentVariable(StepVariable);
        if (folder == null || step == null) return;
        var files = new FaultyFileSystem(FaultKind.Pause);
        var store = new FilePreferenceStore(folder, files);
        files.Arm(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        StoreStates.Apply(store, "new");
        bool saved = store.TryFlush();
        Console.Out.WriteLine(saved ? "saved" : "failed");
        Console.Out.Flush();
        Environment.Exit(saved ? 0 : 1);
    }
}
