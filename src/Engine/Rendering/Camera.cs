using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// A perspective camera. The world is left-handed: the camera looks along its +z, +x is to the
/// right of the screen and +y up. The vertical field of view is fixed and the horizontal one
/// follows the screen's aspect, down to <see cref="MinimumAspect"/>: on a narrower screen the view
/// widens (both angles grow) so that it still holds the width of a screen of that aspect.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>2·atan(20.7804 / 50): the backdrop at distance 50 then fills a 16:9 screen exactly.</summary>
    public const float DefaultFieldOfView = 45.136323f;

    public float FieldOfView { get; set; } = DefaultFieldOfView;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.56f, 0.80f, 0.93f, 1f);
    /// <summary>The narrowest aspect whose width the view always holds; 0 for none.</summary>
    public float MinimumAspect { get; set; }

    /// <summary>The vertical field of view drawn with: <see cref="FieldOfView"/>, widened on screens narrower than <see cref="MinimumAspect"/>.</summary>
    public float ViewFieldOfView
    {
        get
        {
            if (Aspect >= MinimumAspect) return FieldOfView;
            float tanHalf = MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad) * MinimumAspect / Aspect;
            return 2f * MathF.Atan(tanHalf) / Euler.Deg2Rad;
        }
    }

    public float Aspect => Device.Height <= 0 ? 1f : (float)Device.Width / Device.Height;

    /// <summary>A ray from the camera through a viewport point, (0, 0) bottom left to (1, 1) top right.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(ViewFieldOfView * 0.5f * Euler.Deg2Rad);
        var local = new Vector3((2 * viewport.X - 1) * tanHalf * Aspect, (2 * viewport.Y - 1) * tanHalf, 1f);
        var world = GameObject.WorldMatrix;
        var direction = Vector3.TransformNormal(local, world);
        return new Ray(world.Translation, Vector3.Normalize(direction));
    }

    /// <summary>A ray through a screen point in pixels counted from the bottom-left corner.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Math.Max(1, Device.Width), screen.Y / Math.Max(1, Device.Height)));

    /// <summary>The camera's world-to-view matrix (left-handed, +z forward).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(GameObject.WorldMatrix, out var view);
            return view;
        }
    }

    /// <summary>The screen point (pixels from the bottom left) and depth of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float tanHalf = MathF.Tan(ViewFieldOfView * 0.5f * Euler.Deg2Rad);
        float nx = v.X / (v.Z * tanHalf * Aspect), ny = v.Y / (v.Z * tanHalf);
        return new Vector3((nx + 1) * 0.5f * Device.Width, (ny + 1) * 0.5f * Device.Height, v.Z);
    }
}
