using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Everything that decides how one draw of the sorted list comes out: the mesh and its version,
/// the material's texture (and its version and filter), colour, queue and shader, the matrix and
/// the clip. Two equal states draw the same pixels.
/// </summary>
internal readonly record struct DrawState(
    Mesh Mesh, int MeshVersion, Material Material, Texture? Texture, int TextureVersion, FilterMode Filter,
    Color Color, int Queue, string Shader, Matrix4x4 World, ViewportClip? Clip)
{
    public static DrawState Of(in DrawItem item)
    {
        var m = item.Material;
        var t = m.MainTexture;
        return new DrawState(item.Mesh, item.Mesh.Version, m, t, t?.Version ?? 0, t?.Filter ?? FilterMode.Point,
            m.Color, m.RenderQueue, m.Shader, item.World, item.Clip);
    }
}

/// <summary>What the whole frame shares: the window's size, the background and the camera's view and projection.</summary>
internal readonly record struct FrameState(int Width, int Height, Color Background, Matrix4x4 View, float FieldOfView, float Aspect, float Near, float Far);
