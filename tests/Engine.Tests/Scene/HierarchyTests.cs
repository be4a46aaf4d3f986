/*
 * Exercises the object tree through GameObject and World: which objects count as roots, how
 * activity passes from parent to child, how a child is found by name, and what World.Clear leaves.
 * Probes write their life-cycle calls into one shared list, so a test can check order across
 * objects. Tests usually step once to get Awake, OnEnable, Start and the first Update over with,
 * clear the list, then make the change under test. Re-parenting and SetActive act at once, while
 * World.Destroy needs a following Step.
 */
namespace Paintpots.Engine.Tests.Scene;

/// <summary>Re-parenting, activation through parents, finding children and clearing the world.</summary>
public sealed class HierarchyTests : HostedTest
{
    private readonly List<string> log = new();

    [Fact]
    public void A_root_given_a_parent_leaves_the_roots_and_comes_back_when_freed()
    {
        var parent = new GameObject(World, "parent");
        var obj = new GameObject(World, "obj");
        Assert.Contains(obj, World.Roots);

        obj.SetParent(parent);
        Assert.Equal([parent], World.Roots);
        Assert.Equal([obj], parent.Children);

        obj.SetParent(null);
        // The comparison is ordered: the freed object is listed after parent.
        Assert.Equal([parent, obj], World.Roots);
        Assert.Empty(parent.Children);
        Assert.Null(obj.Parent);
    }

    [Fact]
    public void A_child_moved_under_an_inactive_parent_is_disabled_and_enabled_again_when_moved_out()
    {
        var active = new GameObject(World, "active");
        var inactive = new GameObject(World, "inactive");
        inactive.SetActive(false);
        var child = new GameObject("child", active);
        var probe = (Probe)child.AddComponent(new Probe("c", log));
        Host.Step();
        // Drops the calls of the set-up frame. The probe's own Updates counter is not reset and
        // stays at 1.
        log.Clear();

        child.SetParent(inactive);
        Assert.Equal(["c.OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        Host.Step(2);
        // The one update is from the frame before the move; the two frames under the inactive
        // parent add none.
        Assert.Equal(1, probe.Updates);

        child.SetParent(active);
        // The list was not cleared in between, so it holds both moves. OnEnable comes from
        // SetParent itself, before any Step, and without a second Awake.
        Assert.Equal(["c.OnDisable", "c.OnEnable"], log);
        Host.Step();
        Assert.Equal(2, probe.Updates);
    }

    [Fact]
    public void A_disabled_component_stays_disabled_when_its_object_is_reactivated()
    {
        var obj = new GameObject(World, "obj");
        var off = (Probe)obj.AddComponent(new Probe("off", log));
        var on = (Probe)obj.AddComponent(new Probe("on", log));
        // Switched off before the first frame, so this probe is never updated, as the count of 0
        // at the end confirms.
        off.Enabled = false;
        Host.Step();
        log.Clear();

        obj.SetActive(false);
        obj.SetActive(true);
        Host.Step();

        // No line from "off" may appear, and no "on.Start": reactivation does not start a
        // component again.
        Assert.Equal(["on.OnDisable", "on.OnEnable", "on.Update"], log);
        Assert.False(off.IsActiveAndEnabled);
        Assert.Equal(0, off.Updates);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_itself_or_of_its_own_descendant()
    {
        var top = new GameObject(World, "top");
        var middle = new GameObject("middle", top);
        var bottom = new GameObject("bottom", middle);

        // Three depths of the same cycle: under a grandchild, under a direct child, and under
        // itself.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(bottom));
        Assert.Throws<InvalidOperationException>(() => top.SetParent(middle));
        Assert.Throws<InvalidOperationException>(() => middle.SetParent(middle));

        // Refused moves change nothing.
        Assert.Equal([top], World.Roots);
        Assert.Same(top, middle.Parent);
        Assert.Same(middle, bottom.Parent);
        Assert.Null(top.Parent);
    }

    /// <summary>
    /// The expected path tells apart objects of one name. "deep" exists both as top/a/deep and as
    /// top/deep; the first must win, because the search goes down through "a" before it reaches
    /// top's later children. A level-by-level search would give top/deep. The starting object is
    /// not a candidate, so "top" gives null.
    /// </summary>
    [Theory]
    [InlineData("b", "top/b")]
    [InlineData("deep", "top/a/deep")]
    [InlineData("a", "top/a")]
    [InlineData("missing", null)]
    [InlineData("top", null)]
    public void FindChild_finds_the_child_of_that_name_at_any_depth_and_not_the_object_itself(string name, string? path)
    {
        var top = new GameObject(World, "top");
        var a = new GameObject("a", top);
        new GameObject("deep", a);
        new GameObject("b", top);
        new GameObject("deep", top);

        var found = top.FindChild(name);

        Assert.Equal(path, found == null ? null : PathOf(found));
    }

    [Fact]
    public void FindChild_passes_over_a_destroyed_child_to_a_living_one_of_the_same_name()
    {
        var top = new GameObject(World, "top");
        var old = new GameObject("page", top);
        var fresh = new GameObject("page", top);
        // The old page was added first, so a search that still counted it would return it instead
        // of the fresh one. The destruction is carried out during the Step that follows.
        World.Destroy(old);
        Host.Step();

        Assert.Same(fresh, top.FindChild("page"));
    }

    [Fact]
    public void Clearing_the_world_destroys_every_object_and_component_with_OnDestroy()
    {
        var first = new GameObject(World, "first");
        var child = new GameObject("child", first);
        var second = new GameObject(World, "second");
        first.AddComponent(new Probe("first", log));
        child.AddComponent(new Probe("child", log));
        second.AddComponent(new Probe("second", log));
        Host.Step();
        log.Clear();

        // No Step follows: unlike Destroy, Clear must have finished its work, OnDestroy calls
        // included, by the time it returns.
        World.Clear();

        // Children go before their parent, roots in order.
        Assert.Equal(["child", "first", "second"], log.Where(l => l.EndsWith(".OnDestroy", StringComparison.Ordinal)).Select(l => l.Split('.')[0]));
        Assert.Empty(World.Roots);
        Assert.Empty(World.AllComponents);
        Assert.Empty(World.ComponentsOf<Probe>());
        Assert.True(first.IsDestroyed && child.IsDestroyed && second.IsDestroyed);
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back: for the "deep" under "a" it gives
    /// "top/a/deep". Ends because an object cannot be its own ancestor.
    /// </summary>
    private static string PathOf(GameObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;
}
