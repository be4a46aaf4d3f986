using System.Numerics;

namespace Paintpots.Engine;

/// <summary>Anything the renderer draws: a mesh in world space with a material, for this frame.</summary>
public interface IRenderable
{
    /// <summary>False when there is nothing to draw this frame (disabled, no mesh, no material).</summary>
    bool TryGetDraw(out Mesh mesh, out Material material, out Matrix4x4 world);
}
