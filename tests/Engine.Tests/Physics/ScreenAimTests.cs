/*
 * Checks the search for a screen point at which a tap would reach a given object. Each test places
 * quads or a custom mesh before the camera, steps the host once, and then asks ScreenAim.PointOf
 * for a point, which ScreenAim.Hits or a projected world position confirms. Quads at z -1 are
 * nearer the camera than those at z 0, so they cover them.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Physics;

public sealed class ScreenAimTests : HostedTest
{
    public ScreenAimTests() : base(new DeviceFacts { ScreenWidth = 1280, ScreenHeight = 720 }) => AddCamera();

    [Fact]
    public void A_quad_in_the_open_is_hit_where_it_is_aimed()
    {
        var quad = AddQuad("quad", new Vector3(-20, 5, 0));
        Host.Step();

        var point = ScreenAim.PointOf(quad);

        Assert.NotNull(point);
        Assert.True(ScreenAim.Hits(point.Value, quad));
    }

    [Fact]
    public void A_quad_half_covered_by_a_nearer_one_is_aimed_at_where_it_shows()
    {
        var back = AddQuad("back", Vector3.Zero);
        // The quads are 10 units wide, so this one spans x 0 to 10 and hides the right half of the
        // back quad, which spans -5 to 5.
        var front = AddQuad("front", new Vector3(5, 0, -1));
        Host.Step();

        var point = ScreenAim.PointOf(back);

        Assert.NotNull(point);
        Assert.True(ScreenAim.Hits(point.Value, back));
        Assert.False(ScreenAim.Hits(point.Value, front));
        // World x 0 projects to the middle of the 1280 pixel screen, at 640, and the front quad
        // begins there.
        Assert.True(point.Value.X < 640, $"aimed at {point} under the front quad");
    }

    [Fact]
    public void A_quad_wholly_covered_or_without_a_collider_cannot_be_aimed_at()
    {
        var back = AddQuad("back", Vector3.Zero);
        AddQuad("front", new Vector3(0, 0, -1), size: 12f);
        var bare = new GameObject(World, "bare") { LocalPosition = new Vector3(20, 0, 0) };
        Host.Step();

        Assert.Null(ScreenAim.PointOf(back));
        Assert.Null(ScreenAim.PointOf(bare));
    }

    [Fact]
    public void With_a_margin_a_point_with_room_around_it_is_preferred_to_the_largest_triangle()
    {
        // A large triangle (centre at x -3) and a small one (centre at x 2); a nearer quad covers
        // the large one up to just beside its centre.
        var mesh = new Mesh
        {
            Vertices = [new(-5, -5, 0), new(-5, 5, 0), new(1, 0, 0), new(1, -2, 0), new(1, 2, 0), new(4, 0, 0)],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        var shape = new GameObject(World, "shape");
        shape.AddComponent<MeshCollider>().SharedMesh = mesh;
        AddQuad("cover", new Vector3(-8.03f, 0, -1));
        Host.Step();

        // Without a margin the large triangle's centre wins, though the cover's edge at x -3.03 is
        // only 0.03 units away. A margin of 8 rules that point out and leaves the small triangle's
        // centre.
        var tight = ScreenAim.PointOf(shape);
        var roomy = ScreenAim.PointOf(shape, margin: 8f);

        var camera = World.MainCamera!;
        AssertNear(Flat(camera.WorldToScreenPoint(new Vector3(-3, 0, 0))), tight!.Value, 0.01f);
        AssertNear(Flat(camera.WorldToScreenPoint(new Vector3(2, 0, 0))), roomy!.Value, 0.01f);
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);
}
