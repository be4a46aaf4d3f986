/*
 * Checks which components hear the pointer's down, over and up, and in what order. Each listener
 * writes the events it gets to its own list, and the tests compare the lists after taps or
 * hand-made input frames. The constructor adds the camera first, because screen points and picking
 * need one.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Input;

public sealed class PointerEventTests : HostedTest
{
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        protected internal override void OnPointerDown() => Heard.Add("down");
        protected internal override void OnPointerOver() => Heard.Add("over");
        protected internal override void OnPointerUp() => Heard.Add("up");
    }

    public PointerEventTests() => AddCamera();

    [Fact]
    public void A_tap_sends_down_over_and_up_to_every_component_of_the_nearest_object_only()
    {
        var far = AddQuad("far", Vector3.Zero, size: 30);
        // The camera stands at z = -100, so this quad is 80 units away and the larger one behind
        // it 100.
        var near = AddQuad("near", new Vector3(0, 0, -20));
        var first = near.AddComponent<Listener>();
        var second = near.AddComponent<Listener>();
        var behind = far.AddComponent<Listener>();

        Host.Tap(near);

        // A tap spans two frames: down and over in the first, over and up in the second.
        Assert.Equal(["down", "over", "over", "up"], first.Heard);
        Assert.Equal(first.Heard, second.Heard);
        Assert.Empty(behind.Heard);
    }

    [Fact]
    public void Up_goes_to_the_object_that_took_the_down_even_when_the_pointer_left_it()
    {
        var left = AddQuad("left", new Vector3(-10, 0, 0));
        var right = AddQuad("right", new Vector3(10, 0, 0));
        var onLeft = left.AddComponent<Listener>();
        var onRight = right.AddComponent<Listener>();

        Host.ChangeInput(s => { s.PointerPosition = Host.ScreenPointOf(left); s.SetPointerButton(true); });
        Host.Step();
        // The move and the release fall in the same frame. The left quad gets the up but no second
        // over, and the right quad gets the over but no up, since it took no down.
        Host.ChangeInput(s => { s.PointerPosition = Host.ScreenPointOf(right); s.SetPointerButton(false); });
        Host.Step();

        Assert.Equal(["down", "over", "up"], onLeft.Heard);
        Assert.Equal(["over"], onRight.Heard);
    }

    [Fact]
    public void Disabled_components_and_disabled_colliders_hear_nothing()
    {
        var quad = AddQuad("quad", Vector3.Zero);
        var off = quad.AddComponent<Listener>();
        off.Enabled = false;
        var on = quad.AddComponent<Listener>();

        Host.Tap(quad);
        Assert.Empty(off.Heard);
        Assert.NotEmpty(on.Heard);

        on.Heard.Clear();
        // Taken as a plain screen point, so the second tap lands where the first did and just the
        // collider differs.
        var point = Host.ScreenPointOf(quad);
        quad.GetComponent<MeshCollider>()!.Enabled = false;
        Host.Tap(point);
        Assert.Empty(on.Heard);
    }
}
