using Paintpots.Engine;
using Paintpots.Game.Tests.Support;

namespace Paintpots.Game.Tests.debug;

[Collection(GameCollection.Name)]
public sealed class KDebugTests
{
    [Fact]
    public void Shows_newest_first_with_an_exception_trace_above_its_message()
    {
        using var game = new GameHarness();
        var overlay = new GameObject("debug").AddComponent<KDebug>();
        Assert.Equal("", overlay.myLog);

        Log.Info("first");
        Log.Write("boom", "at Somewhere()", LogType.Exception);

        Assert.Equal("\nat Somewhere()\n [Exception] : boom\n [Log] : first", overlay.myLog);
    }

    [Fact]
    public void Stops_listening_when_disabled()
    {
        using var game = new GameHarness();
        var overlay = new GameObject("debug").AddComponent<KDebug>();
        overlay.Enabled = false;
        Log.Info("unseen");
        Assert.Equal("", overlay.myLog);
    }
}
