/*
 * Pins down when destruction takes effect: World.Destroy only marks an object or component, which
 * goes on updating and can be found until the frame ends. Then OnDisable and OnDestroy run and it
 * leaves the world. The tests step the host frame by frame and compare the shared log that the
 * probes write their calls to. Where destruction has to happen in the middle of a frame, it is
 * done from a probe's OnNextUpdate.
 */
namespace Paintpots.Engine.Tests.Scene;

public sealed class DestroyTests : HostedTest
{
    private readonly List<string> log = new();

    [Fact]
    public void A_destroyed_object_lives_until_the_end_of_the_frame_and_takes_its_children_with_it()
    {
        // Made first so that it updates first; the parent's and child's updates then come after
        // the call to Destroy in the same frame.
        var killer = (Probe)new GameObject(World, "killer").AddComponent(new Probe("k", log));
        var parent = new GameObject(World, "parent");
        var child = new GameObject("child", parent);
        var p = (Probe)parent.AddComponent(new Probe("p", log));
        child.AddComponent(new Probe("c", log));
        Host.Step();

        GameObject? foundDuringFrame = null, childFoundDuringFrame = null;
        killer.OnNextUpdate = () =>
        {
            World.Destroy(parent);
            // A second call in the same frame must not run the callbacks twice.
            World.Destroy(parent);
            foundDuringFrame = World.Find("parent");
            childFoundDuringFrame = World.Find("child");
        };
        // Drops the entries of the first frame, so the log holds only the frame of the
        // destruction.
        log.Clear();
        Host.Step();

        Assert.Same(parent, foundDuringFrame);
        Assert.Same(child, childFoundDuringFrame);
        // Created after the killer, the parent's own component still updates in the frame it was destroyed.
        Assert.Equal(["k.Update", "p.Update", "c.Update", "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], log);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(World.Find("parent"));
        Assert.Null(World.Find("child"));
        Assert.DoesNotContain(parent, World.Roots);

        log.Clear();
        Host.Step(2);
        Assert.Equal(["k.Update", "k.Update"], log);
        // One update from the first frame and one from the frame it died in.
        Assert.Equal(2, p.Updates);
        Assert.DoesNotContain(World.ComponentsOf<Probe>(), c => c.IsDestroyed);
    }

    [Fact]
    public void A_scene_rebuilt_in_the_frame_its_old_objects_die_is_found_by_name()
    {
        var root = new GameObject(World, "app");
        var oldLevel = new GameObject("level", root);
        new GameObject("label", oldLevel);
        var builder = (Probe)root.AddComponent(new Probe("app", log));
        Host.Step();

        GameObject? level = null, label = null, newLevel = null;
        builder.OnNextUpdate = () =>
        {
            // The old level is still in the world when its namesake is made, so for a moment two
            // objects bear each name.
            World.Destroy(oldLevel);
            newLevel = new GameObject("level", root);
            new GameObject("label", newLevel);
            // A live object is preferred to a dying one of the same name. The test above shows
            // that a dying one is still found when it has no live namesake.
            level = World.Find("level");
            label = World.Find("label");
        };
        Host.Step();

        Assert.Same(newLevel, level);
        // Both labels have the same name, so the parent tells which one was found.
        Assert.Same(newLevel, label!.Parent);
        Assert.Same(newLevel, World.Find("level"));
    }

    [Fact]
    public void Destroying_a_component_removes_only_it_at_the_end_of_the_frame()
    {
        var obj = new GameObject(World, "o");
        var a = (Probe)obj.AddComponent(new Probe("a", log));
        var b = (Probe)obj.AddComponent(new Probe("b", log));
        Host.Step();
        log.Clear();

        World.Destroy(a);
        World.Destroy(a);
        // Destroyed between frames, the component is still the first one found and gets one more
        // update in the next step.
        Assert.Same(a, obj.GetComponent<Probe>());
        Host.Step();

        Assert.Equal(["a.Update", "b.Update", "a.OnDisable", "a.OnDestroy"], log);
        Assert.Same(b, obj.GetComponent<Probe>());
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Tasks_of_a_destroyed_component_stop()
    {
        var obj = new GameObject(World, "o");
        var p = (Probe)obj.AddComponent(new Probe("p", log));
        int steps = 0;
        p.StartTask(Forever());
        Host.Step(2);
        // One step ran at once in StartTask and one in each of the two frames.
        Assert.Equal(3, steps);
        World.Destroy(obj);
        Host.Step(3);
        // The owner lives until the end of the frame it was destroyed in, so the task steps once more.
        Assert.Equal(4, steps);

        IEnumerator<Wait?> Forever()
        {
            // The task never ends by itself, so only the death of its owner can stop the count.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }
}
