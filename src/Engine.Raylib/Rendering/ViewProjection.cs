using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// The camera's projection for a left-handed world. A right-handed projection (raylib's own,
/// looking down −z) would show the world's +x on the left; this one takes view space as the
/// engine has it (+x right, +y up, +z forward), which is the same as mirroring x.
/// Matrices use the System.Numerics row-vector convention.
/// </summary>
public static class ViewProjection
{
    /// <summary>View space to clip space for a vertical field of view in degrees and the screen's aspect.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
