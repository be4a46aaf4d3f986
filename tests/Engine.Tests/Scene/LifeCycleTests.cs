/*
 * Pins down when a component receives its life-cycle calls, by comparing the full ordered list
 * that probes write while the host is stepped. Awake and OnEnable come inside AddComponent,
 * whereas Start waits for the component's first active frame and comes just before its first
 * Update. Switching an object or component off and on repeats OnDisable and OnEnable but not Awake
 * or Start.
 */
namespace Paintpots.Engine.Tests.Scene;

public sealed class LifeCycleTests : HostedTest
{
    private readonly List<string> log = new();

    [Fact]
    public void Calls_come_in_order_awake_enable_start_update_disable_destroy()
    {
        var obj = new GameObject(World, "o");
        obj.AddComponent(new Probe("p", log));
        Assert.Equal(["p.Awake", "p.OnEnable"], log);

        Host.Step(2);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update"], log);

        log.Clear();
        World.Destroy(obj);
        Host.Step();
        // Destroy only marks the object for the coming frame: it still gets one Update there
        // before OnDisable and OnDestroy.
        Assert.Equal(["p.Update", "p.OnDisable", "p.OnDestroy"], log);
    }

    [Fact]
    public void SetActive_disables_and_reenables_the_object_and_its_children_without_a_second_start()
    {
        var parent = new GameObject(World, "parent");
        var child = new GameObject("child", parent);
        var p = (Probe)parent.AddComponent(new Probe("p", log));
        var c = (Probe)child.AddComponent(new Probe("c", log));
        Host.Step();
        log.Clear();

        parent.SetActive(false);
        // Both calls arrive within SetActive, before any Step, and the parent's comes first.
        Assert.Equal(["p.OnDisable", "c.OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; only the value that takes its parents into account
        // changes.
        Assert.True(child.ActiveSelf);
        Host.Step(3);
        Assert.Equal(1, p.Updates);
        Assert.Equal(1, c.Updates);

        log.Clear();
        parent.SetActive(true);
        Host.Step();
        Assert.Equal(["p.OnEnable", "c.OnEnable", "p.Update", "c.Update"], log);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_but_is_enabled_and_started_only_when_activated()
    {
        var obj = new GameObject(World, "o");
        obj.SetActive(false);
        obj.AddComponent(new Probe("p", log));
        Host.Step(2);
        // Two frames pass and Start still waits, since the object has not yet been active.
        Assert.Equal(["p.Awake"], log);

        obj.SetActive(true);
        Host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], log);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_until_enabled_again()
    {
        var p = (Probe)new GameObject(World, "o").AddComponent(new Probe("p", log));
        Host.Step();
        p.Enabled = false;
        // The repeated assignment must do nothing; a second "p.OnDisable" in the list would show
        // that it did.
        p.Enabled = false;
        Host.Step(2);
        p.Enabled = true;
        Host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update"], log);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var obj = new GameObject(World, "o");
        var first = (Probe)obj.AddComponent(new Probe("a", log));
        // The action runs inside a's Update, so b is added while the frame's updates are under
        // way. It wakes and is enabled on the spot but must not be updated in that frame.
        first.OnNextUpdate = () => obj.AddComponent(new Probe("b", log));
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable"], log);

        log.Clear();
        Host.Step();
        // b.Start comes after a.Update: Start runs in the component's own turn, not in a pass
        // ahead of all updates.
        Assert.Equal(["a.Update", "b.Start", "b.Update"], log);
    }
}
