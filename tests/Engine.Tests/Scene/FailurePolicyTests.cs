/*
 * Checks what becomes of an exception thrown by a component, in the update pass and in the GUI
 * pass, with World.ContainFailures on and off. The tests put a throwing component into the world,
 * step the host, and read the outcome from counters, labels and log messages. With containment the
 * exception is logged and the rest of the frame runs; without it, the exception leaves Host.Step.
 * The tests that count log messages subscribe before adding objects and unsubscribe in a finally
 * block, so a failed assertion leaves no listener behind.
 */
namespace Paintpots.Engine.Tests.Scene;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they cannot add messages to each
/// other's exact counts.
/// </summary>
[Collection(WholeLogCollection.Name)]
public sealed class FailurePolicyTests : HostedTest
{
    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class FaultyGui : Component
    {
        protected internal override void OnGui(IImmediateGui gui) => throw new InvalidOperationException("broken label");
    }

    private sealed class Labeller : Component
    {
        public string Text = "";
        protected internal override void OnGui(IImmediateGui gui) => gui.Label(Text, Color.White, 20);
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_contained_fault_is_logged_and_the_rest_of_the_frame_goes_on()
    {
        World.ContainFailures = true;
        var logged = new List<(string, LogType)>();
        void Listen(string m, string s, LogType t) => logged.Add((m, t));
        Log.MessageReceived += Listen;
        try
        {
            new GameObject(World, "bad").AddComponent<Faulty>();
            var counter = new GameObject(World, "good").AddComponent<Counter>();
            Host.Step(3);
            Assert.Equal(3, counter.Updates);
            // One throw per frame gives three: a component that has failed is still updated in the
            // next frame.
            Assert.Equal(3, logged.Count(e => e.Item2 == LogType.Exception && e.Item1.Contains("broken")));
        }
        finally
        {
            Log.MessageReceived -= Listen;
        }
    }

    [Fact]
    public void Without_containment_a_fault_ends_the_frame_for_the_caller_to_see()
    {
        // ContainFailures is not set here, so letting the exception through must be what the world
        // does by default.
        new GameObject(World, "bad").AddComponent<Faulty>();
        Assert.Throws<InvalidOperationException>(() => Host.Step());
    }

    [Fact]
    public void A_fault_in_the_gui_pass_is_contained_in_the_window_and_the_other_labels_still_show()
    {
        World.ContainFailures = true;
        var logged = new List<string>();
        void Listen(string m, string s, LogType t) { if (t == LogType.Exception) logged.Add(m); }
        Log.MessageReceived += Listen;
        try
        {
            new GameObject(World, "first").AddComponent<Labeller>().Text = "one";
            // Placed between the two labellers, so that "two" can only show if the pass went on
            // beyond the fault.
            new GameObject(World, "bad").AddComponent<FaultyGui>();
            new GameObject(World, "last").AddComponent<Labeller>().Text = "two";
            Host.Step(2);
            // Two frames ran but two labels are expected, not four: the list holds the labels of
            // the latest frame only.
            Assert.Equal(["one", "two"], Host.Context.Gui.Labels.Select(l => l.Text));
            Assert.Equal(2, logged.Count(m => m.Contains("broken label", StringComparison.Ordinal)));
        }
        finally
        {
            Log.MessageReceived -= Listen;
        }
    }

    [Fact]
    public void Without_containment_a_fault_in_the_gui_pass_fails_the_frame()
    {
        new GameObject(World, "bad").AddComponent<FaultyGui>();
        var e = Assert.Throws<InvalidOperationException>(() => Host.Step());
        Assert.Equal("broken label", e.Message);
    }
}
