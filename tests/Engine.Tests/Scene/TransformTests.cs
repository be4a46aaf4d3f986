using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create(new DeviceFacts(), new MemoryPreferenceStore());

    public void Dispose() => host.Dispose();

    [Theory]
    // Each angle alone, by hand: +90 about x turns +y to +z; about y turns +z to +x; about z turns +x to +y.
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // z first, then x: +x -> (z 90) +y -> (x 90) +z.
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    // z first, then x, then y: +x -> +y -> +z -> (y 90) +x.
    [InlineData(90, 90, 90, 1, 0, 0, 1, 0, 0)]
    // The page's turn: level (0, 180, 0) shows local (x, y, z) at (-x, y, -z).
    [InlineData(0, 180, 0, 1, 2, 3, -1, 2, -3)]
    public void Euler_angles_apply_z_then_x_then_y(float rx, float ry, float rz, float px, float py, float pz, float ex, float ey, float ez)
    {
        var obj = new GameObject(host.World, "o") { LocalEulerAngles = new Vector3(rx, ry, rz) };
        AssertNear(new Vector3(ex, ey, ez), obj.TransformPoint(new Vector3(px, py, pz)));
    }

    [Fact]
    public void Child_composes_with_parent_scale_turn_and_offset()
    {
        var level = new GameObject(host.World, "level") { LocalPosition = new Vector3(-11.47f, -13.48f, -53.9f), LocalEulerAngles = new Vector3(0, 180, 0) };
        var region = new GameObject("r1", level) { LocalEulerAngles = new Vector3(90, 0, 0) };
        // A region mesh point (-X, 0, -Y) lands at page offset (X, Y) from the level's corner.
        AssertNear(new Vector3(-11.47f + 3f, -13.48f + 4f, -53.9f), region.TransformPoint(new Vector3(-3, 0, -4)));

        level.LocalScale = new Vector3(2, 2, 2);
        AssertNear(new Vector3(-11.47f + 6f, -13.48f + 8f, -53.9f), region.TransformPoint(new Vector3(-3, 0, -4)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
