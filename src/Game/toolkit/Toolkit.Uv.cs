using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>Shows the atlas entry (left u, bottom v, right u, top v) upright on the object's own quad.</summary>
    public static void ShowAtlasEntry(GameObject obj, float[] uv) =>
        SetQuadUv(obj, new(uv[0], uv[1]), new(uv[2], uv[3]), new(uv[2], uv[1]), new(uv[0], uv[3]));

    /// <summary>The other assignment of the entry's corners to the quad's vertices.</summary>
    public static void ShowAtlasEntryTurned(GameObject obj, float[] uv) =>
        SetQuadUv(obj, new(uv[0], uv[3]), new(uv[2], uv[3]), new(uv[0], uv[1]), new(uv[2], uv[1]));

    private static void SetQuadUv(GameObject obj, Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        var mesh = obj.GetComponent<MeshFilter>()?.Mesh;
        if (mesh == null || mesh.VertexCount != 4) return;
        var coords = mesh.Uv.Length == 4 ? mesh.Uv : new Vector2[4];
        coords[0] = v0;
        coords[1] = v1;
        coords[2] = v2;
        coords[3] = v3;
        mesh.Uv = coords;
    }
}
