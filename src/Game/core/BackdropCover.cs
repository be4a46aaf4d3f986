using System.Numerics;
using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// Keeps the backdrop picture covering the whole view whatever the window's shape: where the view
/// is wider or taller than the picture, the picture grows evenly (never stretched) until it covers it.
/// </summary>
public sealed class BackdropCover : GameBehaviour
{
    private float aspectSeen = -1;
    private float halfWidth, halfHeight, distance;

    protected override void Start()
    {
        var mesh = GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh == null || mesh.VertexCount == 0) return;
        foreach (var v in mesh.Vertices)
        {
            halfWidth = MathF.Max(halfWidth, MathF.Abs(v.X));
            halfHeight = MathF.Max(halfHeight, MathF.Abs(v.Y));
        }
        distance = 100f + mesh.Vertices[0].Z;
    }

    protected override void Update()
    {
        if (halfWidth <= 0 || Device.Height == 0) return;
        float aspect = (float)Device.Width / Device.Height;
        if (aspect == aspectSeen) return;
        aspectSeen = aspect;
        var offset = GameObject.LocalPosition;
        float needX = Toolkit.HalfViewWidth(World, distance - 0.1f) + MathF.Abs(offset.X);
        float needY = Toolkit.HalfViewHeight(World, distance - 0.1f) + MathF.Abs(offset.Y);
        // A hair more than the view, so that no edge pixel shows the clear colour.
        float k = MathF.Max(1f, 1.01f * MathF.Max(needX / halfWidth, needY / halfHeight));
        GameObject.LocalScale = new Vector3(k, k, 1);
    }
}
