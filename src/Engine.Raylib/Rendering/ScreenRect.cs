using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// A rectangle of whole pixels in the frame, counted from the bottom-left corner as GL counts
/// them: from (<see cref="Left"/>, <see cref="Bottom"/>) up to but not including
/// (<see cref="Right"/>, <see cref="Top"/>).
/// </summary>
internal readonly record struct ScreenRect(int Left, int Bottom, int Right, int Top)
{
    // Rasterising with several samples a pixel and the rounding of the projection can reach a
    // pixel past the exact corners; the margin keeps every touched pixel inside.
    private const int Margin = 2;

    public static ScreenRect Empty => default;

    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public bool IsEmpty => Right <= Left || Top <= Bottom;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static ScreenRect Whole(int width, int height) => new(0, 0, width, height);

    public bool Intersects(ScreenRect other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public ScreenRect Intersect(ScreenRect other)
    {
        var r = new ScreenRect(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>
    /// The whole pixels inside a viewport clip in a frame of the given size: a pixel the clip's edge
    /// cuts through is left out, so that a draw cut to it never tints a pixel beyond.
    /// </summary>
    public static ScreenRect OfClip(ViewportClip clip, int width, int height) => Clamp(
        (int)MathF.Ceiling(clip.Left * width), (int)MathF.Ceiling(clip.Bottom * height),
        (int)MathF.Floor(clip.Right * width), (int)MathF.Floor(clip.Top * height), width, height);

    public ScreenRect Union(ScreenRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
    }

    /// <summary>
    /// The pixels a box in a mesh's own space can touch once drawn through <paramref name="toClip"/>
    /// (world, view and projection, row vectors), in a frame of the given size. A box reaching
    /// behind the camera is taken to cover the whole frame.
    /// </summary>
    public static ScreenRect OfBox(Vector3 min, Vector3 max, in Matrix4x4 toClip, int width, int height)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), toClip);
            if (!(clip.W > 1e-5f)) return Whole(width, height);
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x);
            x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y);
            y1 = MathF.Max(y1, y);
        }
        // Outside the view in every direction: nothing of it shows.
        if (x1 < -1f || x0 > 1f || y1 < -1f || y0 > 1f) return Empty;
        return Clamp(
            (int)MathF.Floor((x0 * 0.5f + 0.5f) * width) - Margin,
            (int)MathF.Floor((y0 * 0.5f + 0.5f) * height) - Margin,
            (int)MathF.Ceiling((x1 * 0.5f + 0.5f) * width) + Margin,
            (int)MathF.Ceiling((y1 * 0.5f + 0.5f) * height) + Margin,
            width, height);
    }

    private static ScreenRect Clamp(int left, int bottom, int right, int top, int width, int height)
    {
        var r = new ScreenRect(Math.Clamp(left, 0, width), Math.Clamp(bottom, 0, height), Math.Clamp(right, 0, width), Math.Clamp(top, 0, height));
        return r.IsEmpty ? Empty : r;
    }
}
