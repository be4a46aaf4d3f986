using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Draws the scene through raylib: every enabled renderable in render-list order (render queue,
/// then far to near) with alpha blending and no depth test, so the order alone decides what
/// covers what, as the game's queue offsets expect. Each draw is texture × vertex colour ×
/// material colour; "text" materials take only the atlas's alpha. Then the immediate-mode labels
/// the engine collected and any screenshot of the finished frame.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RenderList renderList = new();
    private readonly MeshUploads meshes = new();
    private readonly TextureUploads textures = new();
    private readonly ImmediateGui gui = new();
    private readonly ScreenshotRequests screenshots;
    private readonly Rl.Shader textShader;
    private readonly Rl.Material plainMaterial;
    private readonly Rl.Material textMaterial;
    private readonly Rl.Texture2D white;
    private int sweptAtCollection;

    /// <summary>Creates the renderer's shaders and materials; the window must be open.</summary>
    public RaylibRenderer(ScreenshotRequests screenshots)
    {
        this.screenshots = screenshots;
        plainMaterial = RL.LoadMaterialDefault();
        white = MaterialMaps.AlbedoTexture(plainMaterial);
        var fragment = System.Text.Encoding.UTF8.GetBytes(TextShader.Fragment + "\0");
        fixed (byte* fs = fragment) textShader = RL.LoadShaderFromMemory(null, (sbyte*)fs);
        textMaterial = RL.LoadMaterialDefault();
        textMaterial.Shader = textShader;
    }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshCount => meshes.Count;
    /// <summary>Textures currently held on the GPU.</summary>
    /// <summary>The material shader name of solid 3D bodies, drawn with depth testing.</summary>
    public const string SolidShaderName = "solid";

    public int UploadedTextureCount => textures.Count;

    public void Render(World world, Camera? camera, DeviceFacts device, IReadOnlyList<GuiLabel> gui)
    {
        SweepAfterCollection();
        RL.BeginDrawing();
        RL.ClearBackground(camera != null ? RaylibColors.ToRaylib(camera.backgroundColor) : new Rl.Color(0, 0, 0, 255));
        if (camera != null) DrawScene(world, camera, device);
        this.gui.Draw(gui);
        SaveScreenshots();
        RL.EndDrawing();
    }

    /// <summary>Releases GPU copies of meshes and textures the game no longer holds.</summary>
    public void ReleaseUnused()
    {
        meshes.Sweep();
        textures.Sweep();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        RL.UnloadShader(textShader);
        // The default materials share raylib's default shader and texture; only their map arrays are theirs.
        MaterialMaps.FreeMaps(plainMaterial);
        MaterialMaps.FreeMaps(textMaterial);
    }

    private void DrawScene(World world, Camera camera, DeviceFacts device)
    {
        renderList.Build(world, camera);
        var items = renderList.Items;
        if (items.Count == 0) return;

        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 1f;
        var projection = ViewProjection.Perspective(camera.viewFieldOfView, aspect, camera.nearClip, camera.farClip);
        var view = camera.ViewMatrix;

        RL.BeginMode3D(new Rl.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.viewFieldOfView, Rl.CameraProjection.Perspective));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.LoadIdentity();

        bool depth = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var gpu = meshes.Get(item.Mesh);
            if (gpu == null) continue;
            var material = item.Material;
            // Solid 3D bodies (the pots, the brush) hide their own far side and each other; flat art
            // keeps the pure queue order and neither tests nor writes depth.
            bool solid = material.Shader == SolidShaderName;
            if (solid != depth)
            {
                depth = solid;
                if (solid) { Rlgl.EnableDepthTest(); Rlgl.EnableDepthMask(); }
                else Rlgl.DisableDepthTest();
            }
            var target = material.Shader == TextShader.Name ? textMaterial : plainMaterial;
            MaterialMaps.SetAlbedo(target, material.MainTexture != null ? textures.Get(material.MainTexture) : white, RaylibColors.ToRaylib(material.Color));
            // raylib multiplies column vectors; the engine's matrices are row-vector, hence the transpose.
            RL.DrawMesh(gpu.Handle, target, Matrix4x4.Transpose(item.World * view));
        }

        Rlgl.DisableDepthTest();
        RL.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    private void SaveScreenshots()
    {
        if (!screenshots.HasPending) return;
        // The immediate-mode text still sits in raylib's batch; it must reach the frame first.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            while (screenshots.TryTake(out var path)) Save(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    // The picture goes to a temporary file beside the target and is renamed over it once whole, so
    // a full disk or a crash never leaves a cut-off picture under the name the player asked for.
    private void Save(Rl.Image image, string path)
    {
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.partial{ScreenshotFormat.WrittenExtension(full)}");
            if (!RL.ExportImage(image, temp) || !ScreenshotFormat.IsWhole(temp, image.Width, image.Height))
                throw new IOException("the picture could not be written whole (is the disk full?)");
            File.Move(temp, full, overwrite: true);
            temp = null;
            screenshots.Record(full, saved: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Screenshot not saved: " + path + " (" + e.Message + ")");
            screenshots.Record(path, saved: false);
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A collection is when weakly held meshes and textures can have gone; between collections none can.
    private void SweepAfterCollection()
    {
        int collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection) return;
        sweptAtCollection = collections;
        ReleaseUnused();
    }
}
