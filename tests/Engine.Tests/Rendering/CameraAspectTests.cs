using System.Numerics;

namespace Paintpots.Engine.Tests.Rendering;

public sealed class CameraAspectTests : HostedTest
{
    public CameraAspectTests() : base(new DeviceFacts { ScreenWidth = 1000, ScreenHeight = 1000 }) { }

    [Theory]
    // A square window: without a minimum the sides fall away; with 4:3 the view keeps a 4:3 width.
    [InlineData(0f, 1f)]
    [InlineData(4f / 3f, 4f / 3f)]
    // A minimum narrower than the window changes nothing.
    [InlineData(0.8f, 1f)]
    public void A_window_narrower_than_the_minimum_aspect_sees_its_width_and_more_height(float minimum, float seenWidthInHeights)
    {
        var camera = AddCamera();
        camera.MinimumAspect = minimum;
        float tanHalf = MathF.Tan(Camera.DefaultFieldOfView * 0.5f * Euler.Deg2Rad);
        var edge = camera.ViewportPointToRay(new Vector2(1f, 0.5f)).Direction;
        Assert.Equal(seenWidthInHeights * tanHalf, edge.X / edge.Z, 4);
        var top = camera.ViewportPointToRay(new Vector2(0.5f, 1f)).Direction;
        Assert.Equal(seenWidthInHeights * tanHalf, top.Y / top.Z, 4);

        // Points and rays agree: a point projected to the screen is where its ray starts.
        var point = new Vector3(7, -3, 20);
        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        AssertNear(Vector3.Normalize(point - camera.GameObject.Position), ray.Direction, 1e-4f);
    }
}
