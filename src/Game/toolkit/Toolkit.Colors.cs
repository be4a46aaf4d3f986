using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>Colours every vertex of the object's own mesh.</summary>
    public static void SetMeshColour(GameObject obj, Color color)
    {
        var mesh = obj.GetComponent<MeshFilter>()?.Mesh;
        if (mesh == null) return;
        var colors = mesh.Colors;
        // Fading and tinted widgets call this every frame: a colour already in place changes nothing
        // (so the mesh is not sent to the GPU again), and the array is reused.
        if (colors != null && colors.Length == mesh.VertexCount && AllEqual(colors, color)) return;
        if (colors == null || colors.Length != mesh.VertexCount) colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        mesh.Colors = colors;
    }

    private static bool AllEqual(Color[] colors, Color color)
    {
        foreach (var c in colors)
            if (c != color) return false;
        return true;
    }

    /// <summary>The colour of vertex 0 of the object's own mesh; white when it carries none.</summary>
    public static Color MeshColour(GameObject obj)
    {
        var colors = obj.GetComponent<MeshFilter>()?.Mesh?.Colors;
        return colors is { Length: > 0 } ? colors[0] : Color.White;
    }
}
