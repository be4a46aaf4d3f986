/*
 * Checks that lists of components, once built, keep up with objects made and destroyed later. The
 * constructor builds the lists through a render, a ray cast and a direct query, and the tests then
 * change the world and look again through the same three routes. Destruction takes effect at the
 * end of a frame, so a step must come between it and the checks.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Scene;

/// <summary>
/// The per-type component lists the renderer, the ray casts and the audio device walk every frame:
/// once built they must follow every later creation and destruction.
/// </summary>
public sealed class ComponentListTests : HostedTest
{
    private readonly Camera camera;
    private readonly RenderList drawn = new();

    public ComponentListTests()
    {
        camera = AddCamera();
        // Every list exists from here on, as it does after the game's first frame.
        drawn.Build(World, camera);
        // The result does not matter; casting the ray is what makes the collider list exist.
        HitAt(Vector3.Zero);
        World.ComponentsOf<AudioSource>();
        Host.Step();
    }

    /// <summary>
    /// Projects the world point to the screen and casts a ray back through it, so it returns the
    /// nearest object seen there, or null when nothing is hit.
    /// </summary>
    private GameObject? HitAt(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return World.Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit) ? hit.GameObject : null;
    }

    private IEnumerable<Mesh> DrawnMeshes()
    {
        // Builds again on each call, because the list holds what was there at the last build.
        drawn.Build(World, camera);
        return drawn.Items.Select(i => i.Mesh);
    }

    [Fact]
    public void Renderers_colliders_and_audio_sources_made_after_the_first_frame_are_drawn_hit_and_heard()
    {
        var quad = AddQuad("late", new Vector3(20, 0, 0));
        var source = quad.AddComponent<AudioSource>();
        Host.Step();

        Assert.Contains(quad.GetComponent<MeshFilter>()!.SharedMesh!, DrawnMeshes());
        Assert.Same(quad, HitAt(quad.Position));
        Assert.Contains(source, World.ComponentsOf<AudioSource>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_renderer_collider_and_audio_source_leave_the_lists_that_already_hold_them(bool wholeObject)
    {
        var quad = AddQuad("doomed", new Vector3(-20, 0, 0));
        var source = quad.AddComponent<AudioSource>();
        Host.Step();
        // Proves the quad was in the collider list beforehand; otherwise the later miss would show
        // nothing.
        Assert.Same(quad, HitAt(quad.Position));

        if (wholeObject) World.Destroy(quad);
        else
        {
            World.Destroy(quad.GetComponent<MeshRenderer>()!);
            World.Destroy(quad.GetComponent<MeshCollider>()!);
            World.Destroy(source);
        }
        Host.Step();

        // When only single components are destroyed the mesh filter remains, so its mesh can still
        // be looked for.
        Assert.DoesNotContain(quad.GetComponent<MeshFilter>()?.SharedMesh, DrawnMeshes());
        Assert.Null(HitAt(new Vector3(-20, 0, 0)));
        Assert.DoesNotContain(World.ComponentsOf<MeshRenderer>(), r => r.GameObject == quad);
        Assert.DoesNotContain(World.ComponentsOf<MeshCollider>(), c => c.GameObject == quad);
        Assert.DoesNotContain(source, World.ComponentsOf<AudioSource>());
        Assert.DoesNotContain(World.AllComponents, c => c.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_component_gets_no_update_after_its_OnDestroy(bool wholeObject)
    {
        var log = new List<string>();
        var obj = new GameObject(World, "o");
        var probe = (Probe)obj.AddComponent(new Probe("p", log));
        Host.Step();

        if (wholeObject) World.Destroy(obj); else World.Destroy(probe);
        Host.Step(3);

        Assert.Equal("p.OnDestroy", log[^1]);
        // One update came from the first step and one from the frame in which it was destroyed.
        // The remaining two steps add none.
        Assert.Equal(2, probe.Updates);
        Assert.True(probe.IsDestroyed);
    }
}
