/*
 * Runs whole scripts against the game on headless devices with failures contained, and checks how
 * a run ends and what it leaves on disk. Each test passes the runner to ScriptFile.Drive to build
 * the host, boots the game, attaches the runner to it, then steps frames on a manual clock until
 * the host quits. That host is disposed before a second one opens the same data folder, so the
 * final assertions see only what was saved.
 */
using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;
using Paintpots.Scripting;

namespace Paintpots.Tests.Scripting;

public sealed class ScriptPolicyTests : IDisposable
{
    /// <summary>
    /// The folder is new for each test instance, so progress saved by one test is not read by the
    /// other.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "paintpots-tests", Guid.NewGuid().ToString("N"));

    public ScriptPolicyTests() => Directory.CreateDirectory(data);

    public void Dispose()
    {
        // An IOException leaves the folder behind rather than failing a test that has already run.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken every frame");
    }

    /// <summary>A desktop whose screenshots always fail, as a full disk would make them.</summary>
    private sealed class FailingScreenshots : IPlatformServices
    {
        public void OpenUrl(string url) { }
        public void RequestScreenshot(string path) => throw new IOException("no space left on the device");
        public void SavePicture() => throw new IOException("no space left on the device");
        public void SetSystemPointerVisible(bool visible) { }
    }

    /// <summary>The services the window hands the engine (failure policy included), over headless devices and the built assets.</summary>
    private EngineServices WindowServices()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        return new EngineServices
        {
            Clock = new ManualClock(),
            Device = new DeviceFacts
            {
                DataPath = data,
                AssetsPath = assets,
                StreamingAssetsPath = Path.Combine(assets, "streaming"),
                ScreenWidth = 1280,
                ScreenHeight = 720,
                Dpi = 96,
            },
            Prefs = new FilePreferenceStore(data, fileTag: GameStore.FileTag),
            Audio = new RecordingAudioDevice(),
            Platform = new RecordingPlatform(),
            SynchronousLoads = true,
            ContainFailures = true,
            RandomSeed = 1,
        };
    }

    [Fact]
    public void A_scripted_run_keeps_the_windows_failure_policy_and_plays_on_to_a_saving_quit()
    {
        var script = new ScriptRunner(ScriptParser.Parse("page 2\ncolour-all 3\nquit\n"));
        var faults = 0;
        // Matching the message keeps other logged exceptions out of the count.
        void Count(string m, string s, LogType t) { if (t == LogType.Exception && m.Contains("broken every frame", StringComparison.Ordinal)) faults++; }
        Log.MessageReceived += Count;
        try
        {
            using (var host = new GameHost(ScriptFile.Drive(WindowServices(), script)))
            {
                script.Attach(PaintpotsGame.Boot(host.World));
                new GameObject(host.World, "faulty").AddComponent<Faulty>();
                var clock = (ManualClock)host.Context.Clock;
                // The clock moves only here, by 1/60 s a frame; 5000 frames, about 83 s of game
                // time, bound a run that never quits, which the next assertion then reports.
                for (int frame = 0; frame < 5000 && host.RunFrame(); frame++) clock.Advance(1f / 60f);
                Assert.True(host.IsQuitting, "the script's quit ends the run");
            }
        }
        finally
        {
            // The event is static, so it would go on calling Count after the test.
            Log.MessageReceived -= Count;
        }

        Assert.Null(script.Failure);
        // More than 10 faults show that frames kept running after the first throw.
        Assert.True(faults > 10, $"the fault is logged every frame ({faults})");
        // The next start reads the page and its colourings back (three clicks, and the regions linked to them).
        using var next = HeadlessHost.Create(new DeviceFacts { DataPath = data }, new FilePreferenceStore(data, fileTag: GameStore.FileTag));
        var saved = new Config(new GameRun(next.World));
        saved.Load();
        Assert.Equal(2, saved.ActiveUser.PageId());
        Assert.InRange(saved.ColouredCount(), 3, 9);
    }

    [Fact]
    public void A_script_step_that_throws_ends_the_script_through_the_saving_quit_naming_its_line()
    {
        // There is no quit command, and a long wait follows the screenshot, so the run can end in
        // time only through the failed step.
        var script = new ScriptRunner(ScriptParser.Parse("page 3\nwait 5\nscreenshot shot.png\nwait 100000\n"));
        using (var host = new GameHost(ScriptFile.Drive(WindowServices() with { Platform = new FailingScreenshots() }, script)))
        {
            script.Attach(PaintpotsGame.Boot(host.World));
            var clock = (ManualClock)host.Context.Clock;
            for (int frame = 0; frame < 5000 && host.RunFrame(); frame++) clock.Advance(1f / 60f);
            Assert.True(host.IsQuitting, "the failed step ends the run");
        }

        Assert.Equal("line 3: IOException: no space left on the device", script.Failure);
        using var next = HeadlessHost.Create(new DeviceFacts { DataPath = data }, new FilePreferenceStore(data, fileTag: GameStore.FileTag));
        var saved = new Config(new GameRun(next.World));
        saved.Load();
        // Page 3 was chosen before the failure, so reading it back shows that the quit after a
        // failure still saves.
        Assert.Equal(3, saved.ActiveUser.PageId());
    }
}
