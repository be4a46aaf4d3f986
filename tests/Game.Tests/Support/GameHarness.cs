using Paintpots.Engine;

namespace Paintpots.Game.Tests.Support;

/// <summary>
/// The real game in a headless host, with a data folder of its own that is removed afterwards.
/// By default it runs on a minimal assets folder (an empty application pack) so that start-up
/// completes without the content build; pass <c>realAssets</c> to use the built assets.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly PrivateFolder folder = new();

    public GameHarness(IPreferenceStore? prefs = null, Action<DeviceFacts>? device = null, bool realAssets = false, string? dataPath = null,
        Action<string>? editAssets = null, BuildOptions? options = null)
    {
        DataPath = dataPath != null ? Directory.CreateDirectory(dataPath).FullName : folder.Data;
        AssetsPath = editAssets != null ? PackEditor.CopyBuiltAssets(Path.Combine(folder.Root, "assets"))
            : realAssets ? Path.Combine(AppContext.BaseDirectory, "assets")
            : MakeMinimalAssets(Path.Combine(folder.Root, "assets"));
        editAssets?.Invoke(AssetsPath);
        var facts = new DeviceFacts
        {
            DataPath = DataPath,
            AssetsPath = AssetsPath,
            StreamingAssetsPath = Path.Combine(AssetsPath, "streaming"),
            ScreenWidth = 1280,
            ScreenHeight = 720,
            Dpi = 96,
        };
        device?.Invoke(facts);
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = HeadlessHost.Create(facts, Prefs);
        Run = PaintpotsGame.Boot(Host.World, options);
    }

    public HeadlessHost Host { get; }
    /// <summary>This game's run: its state, options and configuration, seen by no other game.</summary>
    public GameRun Run { get; }
    public IPreferenceStore Prefs { get; }
    public string DataPath { get; }
    public string AssetsPath { get; }
    public World World => Host.World;
    public GameObject Root => World.Find("game")!;

    /// <summary>Steps until the first scene build has placed the dialog root and the first page load has ended.</summary>
    public GameHarness Started()
    {
        Host.StepUntil(() => World.Find("menu") != null, 120);
        Host.StepUntil(() => !Run.State.PageChangeRequested && World.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false }, 120);
        Host.Step();
        return this;
    }

    public IEnumerable<string> ChildNames => Root.Children.Select(c => c.Name);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    private static string MakeMinimalAssets(string folder)
    {
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, AppPackLoader.PackName + ResourcePack.Extension));
        PackFile.Write(file, []);
        return folder;
    }
}
