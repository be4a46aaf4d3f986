/*
 * Replays a fixed list of draw items through raylib without walking the engine's scene. The
 * constructor turns item i into entry i of several parallel arrays, and Frame only walks those
 * arrays, so an object or camera moved later does not show. The window's graphics context must
 * exist from construction until Dispose, as uploads and their release go through it.
 */
using System.Numerics;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using Rl = Raylib_cs;

namespace Paintpots.Benchmarks.Rendering;

/// <summary>
/// The yardstick: the same draws as the engine's frame, in the same order and with the same
/// shaders, issued straight to raylib from arrays prepared once (meshes and textures uploaded
/// beforehand, matrices multiplied beforehand). Whatever the engine costs above this loop is its
/// own: input, updates, the scene walk, sorting, upload checks, matrices, the GUI pass.
/// </summary>
internal sealed class BareRaylibLoop : IDisposable
{
    private readonly MeshUploads meshUploads = new();
    private readonly TextureUploads textureUploads = new();
    private readonly Rl.Mesh[] meshes;
    private readonly Matrix4x4[] transforms;
    private readonly Rl.Texture2D[] textures;
    private readonly Rl.Color[] colors;
    private readonly bool[] isText;
    private readonly Rl.Material plain;
    private readonly Rl.Material text;
    private readonly Rl.Shader textShader;
    private readonly Matrix4x4 projection;
    private readonly Rl.Color background;

    public BareRaylibLoop(IReadOnlyList<DrawItem> items, Camera camera, int width, int height)
    {
        int n = items.Count;
        meshes = new Rl.Mesh[n];
        transforms = new Matrix4x4[n];
        textures = new Rl.Texture2D[n];
        colors = new Rl.Color[n];
        isText = new bool[n];
        plain = RL.LoadMaterialDefault();
        text = RL.LoadMaterialDefault();
        textShader = RL.LoadShaderFromMemory(null!, TextShader.Fragment);
        text.Shader = textShader;
        var view = camera.ViewMatrix;
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            meshes[i] = meshUploads.Get(item.Mesh)!.Handle;
            // World comes first, then view, as System.Numerics multiplies row vectors; the
            // transpose gives the layout raylib expects. With the view baked in here, Frame can
            // load an identity matrix.
            transforms[i] = Matrix4x4.Transpose(item.World * view);
            textures[i] = item.Material.MainTexture is { } t ? textureUploads.Get(t) : MaterialMaps.AlbedoTexture(plain);
            colors[i] = RaylibColors.ToRaylib(item.Material.Color);
            isText[i] = item.Material.Shader == TextShader.Name;
        }
        // The cast keeps the aspect ratio fractional: 1280 by 720 gives 1.78, where integer
        // division would give 1.
        projection = Matrix4x4.Transpose(ViewProjection.Perspective(camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip));
        background = RaylibColors.ToRaylib(camera.BackgroundColor);
    }

    public void Frame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(background);
        // This call sets its own matrices and switches the depth test on, so the overrides below
        // must follow it. With no depth test, the order of the items decides what covers what.
        RL.BeginMode3D(new Rl.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, Rl.CameraProjection.Perspective));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.LoadIdentity();
        for (int i = 0; i < meshes.Length; i++)
        {
            // The items share two materials, so texture and colour must be set right before each
            // draw.
            var material = isText[i] ? text : plain;
            MaterialMaps.SetAlbedo(material, textures[i], colors[i]);
            RL.DrawMesh(meshes[i], material, transforms[i]);
        }
        RL.EndMode3D();
        // EndMode3D leaves the culling state alone, so it is put back here for whatever draws next
        // in the shared window.
        Rlgl.EnableBackfaceCulling();
        RL.EndDrawing();
    }

    public void Dispose()
    {
        meshUploads.Dispose();
        textureUploads.Dispose();
        RL.UnloadShader(textShader);
        MaterialMaps.FreeMaps(plain);
        MaterialMaps.FreeMaps(text);
    }
}
