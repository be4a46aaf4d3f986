using System.Numerics;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Meshes;

/// <summary>
/// The palette's paint tube (normal layout) and jar (small-screen layout), each as a white body and
/// a colour band, their tap hulls, the brush cursor and the backdrop's collision plane.
/// The tube lies along its local y axis with the cap at +y and its front (where the label sits) at +z;
/// the jar stands on local y with its label side at +z. Light is baked for the turns the palette gives them.
/// </summary>
public static class MeshStep
{
    // The world's light comes from the upper left, in front; seen from each pot's own axes.
    private static readonly Vector3 WorldLight = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    public static void Run(BuildContext context)
    {
        var tubeLight = LocalLight(new Vector3(36.553f, 160f, 70.428f));
        var jarLight = LocalLight(new Vector3(40f, 180f, 40f));
        const int segments = 40;

        // A tube: crimped flat at the back (-y), round body, a shoulder, a neck and a screw cap.
        (float, float)[] tube =
        [
            (-1.75f, 0f), (-1.75f, 0.44f), (-1.6f, 0.47f), (-1.2f, 0.5f), (0.3f, 0.5f), (1.2f, 0.5f),
            (1.45f, 0.46f), (1.62f, 0.3f), (1.7f, 0.2f), (1.78f, 0.2f), (1.78f, 0.27f), (2.2f, 0.27f),
            (2.26f, 0.2f), (2.28f, 0f),
        ];
        static float Crimp(float y) => y < -1.2f ? 0.12f + 0.88f * Smooth((y + 1.75f) / 0.55f) : 1f;
        Add(context, "interface.pak/tubik-white", Lathe.Build("tubik-white", tube, segments, Crimp, tubeLight));
        (float, float)[] tubeBand = [(0.25f, 0f), (0.25f, 0.515f), (0.3f, 0.52f), (1.15f, 0.52f), (1.2f, 0.515f), (1.2f, 0f)];
        Add(context, "interface.pak/tubik-color", Lathe.Build("tubik-color", tubeBand, segments, _ => 1f, tubeLight));
        (float, float)[] tubeHull = [(-1.8f, 0f), (-1.8f, 0.62f), (2.3f, 0.62f), (2.3f, 0f)];
        Add(context, "interface.pak/tubik-hull", Lathe.Build("tubik-hull", tubeHull, 16, _ => 1f, tubeLight));

        // A jar: a rounded glass body with a lid; the band is the paint seen through the glass.
        (float, float)[] jar =
        [
            (-1.1f, 0f), (-1.1f, 1.0f), (-1.02f, 1.16f), (-0.85f, 1.22f), (0.75f, 1.22f), (0.85f, 1.1f),
            (0.9f, 1.1f), (0.9f, 1.28f), (1.25f, 1.28f), (1.32f, 1.2f), (1.34f, 0f),
        ];
        Add(context, "interface.pak/banka-white", Lathe.Build("banka-white", jar, segments, _ => 1f, jarLight));
        (float, float)[] jarBand = [(-0.85f, 0f), (-0.85f, 1.235f), (-0.8f, 1.24f), (0.62f, 1.24f), (0.68f, 1.235f), (0.68f, 0f)];
        Add(context, "interface.pak/banka-color", Lathe.Build("banka-color", jarBand, segments, _ => 1f, jarLight));
        (float, float)[] jarHull = [(-1.15f, 0f), (-1.15f, 1.4f), (1.4f, 1.4f), (1.4f, 0f)];
        Add(context, "interface.pak/banka-hull", Lathe.Build("banka-hull", jarHull, 16, _ => 1f, jarLight));

        // The brush: bristles with their tip at the origin (the pointer), a metal ferrule, a handle up +y.
        var brushLight = LocalLight(new Vector3(35f, 0f, 0f));
        (float, float)[] bristles = [(0f, 0f), (0.05f, 0.06f), (0.2f, 0.14f), (0.42f, 0.18f), (0.6f, 0.17f), (0.62f, 0f)];
        Add(context, "interface.pak/kist_vors_color", Lathe.Build("kist_vors_color", bristles, 24, _ => 1f, brushLight));
        (float, float)[] ferrule = [(0.56f, 0f), (0.56f, 0.17f), (0.62f, 0.19f), (0.95f, 0.16f), (0.98f, 0.14f), (0.98f, 0f)];
        Add(context, "interface.pak/kursor1", Lathe.Build("kursor1", ferrule, 24, _ => 1f, brushLight));
        (float, float)[] handle = [(0.96f, 0f), (0.96f, 0.13f), (1.3f, 0.11f), (2.1f, 0.075f), (2.35f, 0.085f), (2.5f, 0.06f), (2.55f, 0f)];
        Add(context, "interface.pak/kursor2", Lathe.Build("kursor2", handle, 24, _ => 1f, brushLight));

        Preview(context, "preview/tubik (numbered pot)", 6f, new Vector3(36.553f, 160f, 70.428f), "interface.pak/tubik-white", "interface.pak/tubik-color");
        Preview(context, "preview/tubik (free pot)", 6f, new Vector3(39.716f, 89.14f, -35.708f), "interface.pak/tubik-white", "interface.pak/tubik-color");
        Preview(context, "preview/banka", 4.5f, new Vector3(40f, 180f, 40f), "interface.pak/banka-white", "interface.pak/banka-color");
        Preview(context, "preview/brush", 3.5f, new Vector3(35f, 0f, 0f), "interface.pak/kursor1", "interface.pak/kursor2", "interface.pak/kist_vors_color");

        // The backdrop's collider: one large quad in the plane-mesh order, wider than any screen.
        Add(context, "fon", Mesh.Quad(200f, 120f));
    }

    // The white parts as white, the coloured parts in a sample paint colour, the brush's handle in its own.
    private static void Preview(BuildContext context, string title, float worldSize, Vector3 turn, params string[] paths)
    {
        var parts = paths.Select(p => (MeshFormat.Read(context.Output.Builtin[p + MeshFormat.Extension], p),
            p.EndsWith("color") ? Art.Paint.Berry : p.EndsWith("kursor2") ? Art.Paint.Orange : p.EndsWith("kursor1") ? new SkiaSharp.SKColor(229, 228, 228) : Art.Paint.White)).ToArray();
        context.Sheet.Add((title, MeshPreview.Draw(360, worldSize, turn, parts)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static Vector3 LocalLight(Vector3 eulerDegrees)
    {
        var m = Euler.ToMatrix(eulerDegrees);
        Matrix4x4.Invert(m, out var inverse);
        return Vector3.Normalize(Vector3.TransformNormal(WorldLight, inverse));
    }

    private static void Add(BuildContext context, string path, Mesh mesh) =>
        context.Output.AddBuiltin(path, MeshFormat.Extension, MeshFormat.Write(mesh));
}
