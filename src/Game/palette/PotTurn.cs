using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>Turns an object about its own axes, keeping its rotation as Euler angles (z, then x, then y).</summary>
internal static class PotTurn
{
    /// <summary>Turns <paramref name="obj"/> by <paramref name="degrees"/> about its own x axis, then moves it along its own forward axis.</summary>
    public static void TurnAndAdvance(GameObject obj, float degrees, float forward)
    {
        var turned = Matrix4x4.CreateRotationX(degrees * Euler.Deg2Rad) * Euler.ToMatrix(obj.LocalEulerAngles);
        obj.LocalEulerAngles = AnglesOf(turned);
        obj.LocalPosition += forward * new Vector3(turned.M31, turned.M32, turned.M33);
    }

    /// <summary>The Euler angles in degrees of a rotation made as z, then x, then y.</summary>
    public static Vector3 AnglesOf(Matrix4x4 m)
    {
        float x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y = MathF.Atan2(m.M31, m.M33);
        float z = MathF.Atan2(m.M12, m.M22);
        return new Vector3(x, y, z) / Euler.Deg2Rad;
    }
}
