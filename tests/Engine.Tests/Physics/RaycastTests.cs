/*
 * Checks what a ray from the camera hits among quads in the scene. The first test projects a known
 * point of a turned quad to the screen and shoots a ray back through that pixel, so the hit must
 * give the same point again. The others stack two quads along the view and check that the nearest
 * wins, unless its collider is disabled or its layer is masked out.
 */
using System.Numerics;

namespace Paintpots.Engine.Tests.Physics;

public sealed class RaycastTests : HostedTest
{
    private readonly Camera camera;

    public RaycastTests() => camera = AddCamera();

    [Theory]
    // rotation of the quad (degrees), the local point aimed at, the texture coordinate expected there
    [InlineData(0, 0, 0, 0, 0, 0.5f, 0.5f)]
    [InlineData(0, 0, 0, 0.25f, -0.25f, 0.75f, 0.25f)]
    [InlineData(0, 40, 0, -0.4f, 0.3f, 0.1f, 0.8f)]
    [InlineData(30, 0, 25, 0.2f, 0.45f, 0.7f, 0.95f)]
    // Turned half round: the quad shows its back, which a ray still hits, mirrored on screen.
    [InlineData(0, 180, 0, 0.3f, 0.1f, 0.8f, 0.6f)]
    public void A_ray_through_a_turned_quad_reports_the_object_point_and_texture_coordinate(
        float rx, float ry, float rz, float lx, float ly, float u, float v)
    {
        // Moved off the centre as well as turned, so that a mistake in the order of transforms
        // would show.
        var quad = AddQuad("quad", new Vector3(2, -1, 0), new Vector3(rx, ry, rz));
        var target = quad.TransformPoint(new Vector3(lx, ly, 0));
        var screen = camera.WorldToScreenPoint(target);

        Assert.True(World.Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit));

        Assert.Same(quad, hit.GameObject);
        AssertNear(target, hit.Point);
        // The quad's local side runs from -0.5 to 0.5, so the texture coordinate is the local
        // point plus 0.5: (0.25, -0.25) gives (0.75, 0.25).
        AssertNear(new Vector2(u, v), hit.TextureCoord);
        Assert.Equal(Vector3.Distance(camera.GameObject.Position, target), hit.Distance, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_nearest_of_two_stacked_quads_is_hit_whatever_their_order(bool nearFirst)
    {
        GameObject near, far;
        // The quads are made in both orders, so a result that followed the order of creation would
        // fail one of the cases.
        if (nearFirst)
        {
            near = AddQuad("near", new Vector3(0, 0, -20));
            far = AddQuad("far", Vector3.Zero);
        }
        else
        {
            far = AddQuad("far", Vector3.Zero);
            near = AddQuad("near", new Vector3(0, 0, -20));
        }

        Assert.True(World.Physics.Raycast(camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)), out var hit));
        Assert.Same(near, hit.GameObject);
        AssertNear(new Vector3(0, 0, -20), hit.Point);

        near.GetComponent<MeshCollider>()!.Enabled = false;
        Assert.True(World.Physics.Raycast(camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)), out hit));
        Assert.Same(far, hit.GameObject);
    }

    [Fact]
    public void Layer_mask_and_distance_limit_leave_out_what_they_exclude()
    {
        var near = AddQuad("near", new Vector3(0, 0, -20));
        near.Layer = 8;
        var far = AddQuad("far", Vector3.Zero);
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));

        // The mask has every bit set but bit 8, so the ray passes through the near quad on that
        // layer.
        Assert.True(World.Physics.Raycast(ray, out var hit, layerMask: ~(1 << 8)));
        Assert.Same(far, hit.GameObject);
        // The near quad is 80 units from the camera, so a limit of 79 stops just short of it.
        Assert.False(World.Physics.Raycast(ray, out _, maxDistance: 79f));
        // Aimed near a corner of the view, where the ray passes beside both quads.
        Assert.False(World.Physics.Raycast(camera.ViewportPointToRay(new Vector2(0.95f, 0.95f)), out _));
    }
}
