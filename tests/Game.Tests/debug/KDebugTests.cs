/*
 * Checks LogOverlay, a component that gathers log messages into Text while it is enabled. The
 * tests write to Log directly and read Text back without stepping, so a message must arrive during
 * the call that writes it.
 */
using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.debug;

/// <summary>
/// The log belongs to the process and Text is compared whole, so a message from a test running
/// alongside would break the equality. xUnit does not run tests of one collection in parallel with
/// each other.
/// </summary>
[Collection(WholeLogCollection.Name)]
public sealed class KDebugTests
{
    [Fact]
    public void Shows_newest_first_with_an_exception_trace_above_its_message()
    {
        using var game = new GameHarness();
        var overlay = new GameObject(game.World, "debug").AddComponent<LogOverlay>();
        Assert.Equal("", overlay.Text);

        Log.Info("first");
        Log.Write("boom", "at Somewhere()", LogType.Exception);

        // Each entry goes in front of the older ones, and only the exception brings its trace
        // along.
        Assert.Equal("\nat Somewhere()\n [Exception] : boom\n [Log] : first", overlay.Text);
    }

    [Fact]
    public void Stops_listening_when_disabled()
    {
        using var game = new GameHarness();
        var overlay = new GameObject(game.World, "debug").AddComponent<LogOverlay>();
        overlay.Enabled = false;
        Log.Info("unseen");
        Assert.Equal("", overlay.Text);
    }

    [Fact]
    public void The_overlay_of_a_debug_build_keeps_its_log_through_a_rebuild()
    {
        using var game = new GameHarness(options: new BuildOptions { Flavour = "d" }).Started();
        var overlay = game.World.Find(SceneRoot.DebugName)!.GetComponent<LogOverlay>()!;
        Log.Warning("before the rebuild");

        // Taken before the request, because a search by name alone would find the old menu and end
        // the wait before the rebuild.
        var oldMenu = game.World.Find("menu")!;
        game.Root.GetComponent<SceneRoot>()!.RebuildRequested = true;
        game.Host.StepUntil(() => oldMenu.IsDestroyed && game.World.Find("menu") != null, 120);
        Log.Warning("after the rebuild");

        Assert.Same(overlay, game.World.Find(SceneRoot.DebugName)!.GetComponent<LogOverlay>());
        Assert.Single(game.Root.Children, c => c.Name == SceneRoot.DebugName);
        Assert.Contains("before the rebuild", overlay.Text, StringComparison.Ordinal);
        Assert.Contains("after the rebuild", overlay.Text, StringComparison.Ordinal);
    }
}
