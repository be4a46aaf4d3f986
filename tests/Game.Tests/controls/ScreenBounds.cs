using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game.Tests.controls;

/// <summary>A rectangle in screen pixels, from the bottom left.</summary>
public readonly record struct ScreenRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public bool Inside(float width, float height, float margin = 0) =>
        MinX >= -margin - 0.5f && MinY >= -margin - 0.5f && MaxX <= width + margin + 0.5f && MaxY <= height + margin + 0.5f;

    /// <summary>The rectangle less <paramref name="fraction"/> of its size on every side.</summary>
    public ScreenRect Core(float fraction)
    {
        float dx = (MaxX - MinX) * fraction, dy = (MaxY - MinY) * fraction;
        return new ScreenRect(MinX + dx, MinY + dy, MaxX - dx, MaxY - dy);
    }

    public bool Overlaps(ScreenRect o) => MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;

    /// <summary>The other rectangle lies wholly within this one, to half a pixel.</summary>
    public bool Contains(ScreenRect o) =>
        o.MinX >= MinX - 0.5f && o.MinY >= MinY - 0.5f && o.MaxX <= MaxX + 0.5f && o.MaxY <= MaxY + 0.5f;

    public Vector2 Centre => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);

    public override string ToString() => $"({MinX:0},{MinY:0})-({MaxX:0},{MaxY:0})";
}

/// <summary>Where objects show on the screen: their meshes' world vertices projected through the main camera.</summary>
public static class ScreenBounds
{
    /// <summary>The screen rectangle of every drawn mesh of the object and its children.</summary>
    public static ScreenRect Of(GameObject root) => Of(root.World, WithChildren(root));

    /// <summary>The screen rectangle of the object's own drawn mesh, without its children.</summary>
    public static ScreenRect OfOwn(GameObject obj) => Of(obj.World, [obj]);

    private static ScreenRect Of(World scene, IEnumerable<GameObject> objects)
    {
        var camera = scene.MainCamera!;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var obj in objects)
        {
            // A hidden part (a finished pot's tick before it shows) is not drawn.
            if (obj.GetComponent<MeshRenderer>() == null || !obj.ActiveInHierarchy) continue;
            var mesh = obj.GetComponent<MeshFilter>()?.SharedMesh;
            if (mesh == null) continue;
            var world = obj.WorldMatrix;
            foreach (var v in mesh.Vertices)
            {
                var p = camera.WorldToScreenPoint(Vector3.Transform(v, world));
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        return new ScreenRect(minX, minY, maxX, maxY);
    }

    private static IEnumerable<GameObject> WithChildren(GameObject root)
    {
        yield return root;
        foreach (var child in root.Children)
            foreach (var d in WithChildren(child))
                yield return d;
    }
}
