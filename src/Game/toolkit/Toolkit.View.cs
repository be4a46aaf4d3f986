using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>Half the visible width at distance <paramref name="z"/> + 0.1 from the camera; negative for a negative distance.</summary>
    public static float HalfViewWidth(World world, float z) => HalfExtent(world, z, new Vector2(0f, 0.5f));

    /// <summary>Half the visible height at distance <paramref name="z"/> + 0.1 from the camera.</summary>
    public static float HalfViewHeight(World world, float z) => HalfExtent(world, z, new Vector2(0.5f, 0f));

    /// <summary>The device runs as a television box (the remote drives the game).</summary>
    public static bool IsTv(World world) => world.Device.IsTV;

    private static float HalfExtent(World world, float z, Vector2 edge)
    {
        var camera = world.Find("camera")?.GetComponent<Camera>();
        if (camera == null) return 0f;
        var a = camera.ViewportPointToRay(edge).Direction;
        var b = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
        float angle = MathF.Acos(cos) * 180f / MathF.PI;
        return (z + 0.1f) * MathF.Tan(angle * 3.1415927f / 180f);
    }
}
