using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Euler angles in degrees, applied about z first, then x, then y.</summary>
public static class Euler
{
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>The rotation matrix (row-vector convention, as System.Numerics uses) for the angles.</summary>
    public static Matrix4x4 ToMatrix(Vector3 degrees) =>
        Matrix4x4.CreateRotationZ(degrees.Z * Deg2Rad)
        * Matrix4x4.CreateRotationX(degrees.X * Deg2Rad)
        * Matrix4x4.CreateRotationY(degrees.Y * Deg2Rad);
}
