using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Draws the scene through raylib: every enabled renderable in render-list order (render queue,
/// then far to near) with alpha blending and no depth test, so the order alone decides what
/// covers what, as the game's queue offsets expect. Each draw is texture × vertex colour ×
/// material colour; "text" materials take only the atlas's alpha. Then the immediate-mode labels
/// the engine collected and any screenshot of the finished frame.
/// <para>
/// Only what changed is drawn: the last frame stays whole off screen, and a new frame draws the
/// whole list again, in its order, but only inside the screen bounds (old and new) of the draws
/// that changed, came or went (<see cref="DrawListDiff"/>); elsewhere the kept picture is already
/// the same. A frame in which nothing changed is not drawn at all, nor is any while the window is
/// minimised; the picture is shown again when the desktop asks (<see cref="ShowAgain"/>).
/// </para>
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The material shader name of solid 3D bodies, drawn with depth testing.</summary>
    public const string SolidShaderName = "solid";

    private readonly RenderList renderList = new();
    private readonly MeshUploads meshes = new();
    private readonly TextureUploads textures = new();
    private readonly ImmediateGui gui = new();
    private readonly List<Texture> preparing = new();
    private readonly List<GuiLabel> lastGui = new();
    private readonly ScreenshotRequests screenshots;
    private readonly WindowEvents events;
    private readonly Rl.Shader textShader;
    private readonly Rl.Material plainMaterial;
    private readonly Rl.Material textMaterial;
    private readonly Rl.Texture2D white;
    private readonly int samples;
    private readonly DamagedArea damage = new();
    // This frame's draws and their screen bounds, and those of the frame the kept picture holds.
    private List<DrawState> current = new(), shown = new();
    private List<ScreenRect> currentBounds = new(), shownBounds = new();
    private FrameState shownFrame;
    private bool pictureKept, showAgain = true, minimised;
    // The multisampled scene with its depth, and the plain picture it resolves into (the scene itself at one sample).
    private OffscreenBuffer? scene, picture;
    private int sweptAtCollection;

    /// <summary>Creates the renderer's shaders and materials; the window must be open.</summary>
    /// <param name="events">The window's event reads, shared with the input.</param>
    /// <param name="samples">Samples per pixel of the off-screen scene (1 for none).</param>
    public RaylibRenderer(ScreenshotRequests screenshots, WindowEvents events, int samples = DesktopWindow.DefaultSamples)
    {
        this.screenshots = screenshots;
        this.events = events;
        this.samples = Math.Max(1, samples);
        plainMaterial = RL.LoadMaterialDefault();
        white = MaterialMaps.AlbedoTexture(plainMaterial);
        var fragment = System.Text.Encoding.UTF8.GetBytes(TextShader.Fragment + "\0");
        fixed (byte* fs = fragment) textShader = RL.LoadShaderFromMemory(null, (sbyte*)fs);
        textMaterial = RL.LoadMaterialDefault();
        textMaterial.Shader = textShader;
        Offscreen = GlFramebuffers.Available;
    }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshCount => meshes.Count;
    /// <summary>Textures currently held on the GPU.</summary>
    public int UploadedTextureCount => textures.Count;

    /// <summary>The scene is drawn off screen (multisampled, the last frame kept); false draws straight to the window.</summary>
    public bool Offscreen { get; private set; }

    /// <summary>Draws only the area that changed over the kept last frame; off draws the whole frame every time.</summary>
    public bool KeepUnchanged { get; set; } = true;

    /// <summary>Leaves a frame in which nothing changed undrawn; off draws every frame.</summary>
    public bool SkipUnchangedFrames { get; set; } = true;

    /// <summary>While set (the window is minimised) nothing is drawn; the first frame after shows the picture whole again.</summary>
    public bool WindowMinimised
    {
        get => minimised;
        set
        {
            if (minimised && !value) showAgain = true;
            minimised = value;
        }
    }

    /// <summary>False when the last frame was left as it was on screen.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>The share of the last drawn frame's pixels drawn again (1 for the whole frame, 0 for none: only shown again).</summary>
    public double LastFrameRedrawnShare { get; private set; }

    /// <summary>Draws in the last frame's list.</summary>
    public int LastFrameDraws => renderList.Items.Count;

    public void Prepare(Texture texture) => preparing.Add(texture);

    /// <summary>
    /// From now on only a frame with a screenshot to save is drawn: the game is quitting. Safe to
    /// call from any thread (a termination signal's).
    /// </summary>
    public void Stop() => stopped = true;

    private volatile bool stopped;

    /// <summary>
    /// The desktop lost or covered the window's picture (exposed, resized, shown again, focus
    /// changed): the next frame shows it, even if nothing in it changed.
    /// </summary>
    public void ShowAgain() => showAgain = true;

    public void Render(World world, Camera? camera, DeviceFacts device, IReadOnlyList<GuiLabel> gui)
    {
        if (stopped && !screenshots.HasPending) return;
        SweepAfterCollection();
        foreach (var texture in preparing) textures.Get(texture);
        preparing.Clear();
        bool guiChanged = FollowGui(gui);
        if (WindowMinimised && !screenshots.HasPending)
        {
            // Nobody sees it: the kept picture and its draw list stay as they are for the next frame shown.
            events.Poll();
            LastFrameDrawn = false;
            return;
        }
        var frame = BuildFrame(world, camera, device);
        bool offscreen = Offscreen && EnsureBuffers(frame.Width, frame.Height);

        damage.Clear();
        if (!KeepUnchanged || !pictureKept || !offscreen || frame != shownFrame)
            damage.Add(ScreenRect.Whole(frame.Width, frame.Height));
        else
            DrawListDiff.Collect(shown, shownBounds, current, currentBounds, damage);
        // Without the kept picture there is nothing to compare with, so a frame counts as changed.
        bool changed = !damage.IsEmpty || guiChanged || showAgain || (!pictureKept && !offscreen);
        if (!changed && SkipUnchangedFrames && !screenshots.HasPending)
        {
            // Nothing changed: what is on screen stays; input is still read as the frame's end would.
            events.Poll();
            LastFrameDrawn = false;
            CollectReleasedTexels();
            return;
        }

        RL.BeginDrawing();
        var items = renderList.Items;
        if (offscreen)
        {
            DrawDamaged(camera, device, items, frame);
            (picture ?? scene)!.ShowInWindow();
        }
        else
        {
            DrawDirect(camera, device, items);
        }
        this.gui.Draw(gui);
        SaveScreenshots();
        events.EndDrawing();
        // From here on the kept picture holds this frame's draws, to be compared with the next frame's.
        (shown, current) = (current, shown);
        (shownBounds, currentBounds) = (currentBounds, shownBounds);
        shownFrame = frame;
        pictureKept = offscreen;
        showAgain = false;
        long whole = Math.Max(1L, (long)frame.Width * frame.Height);
        LastFrameRedrawnShare = offscreen ? Math.Min(1.0, (double)damage.Area / whole) : 1.0;
        LastFrameDrawn = true;
    }

    // Texels let go after upload are large arrays, whose memory the runtime keeps until a collection
    // that compacts and gives memory back, and an idle game allocates nothing, so none would come by
    // itself. It is made in a frame where nothing changed, so that its pause (tens of milliseconds,
    // logged) holds up no animation.
    private const long CollectAfterReleasedBytes = 4 << 20;

    private void CollectReleasedTexels()
    {
        if (textures.ReleasedBytes < CollectAfterReleasedBytes) return;
        long released = textures.ReleasedBytes;
        textures.StartReleasedCount();
        long start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"texels of {released >> 20} MB let go after upload; heap compacted in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms"));
    }

    /// <summary>Releases GPU copies of meshes and textures the game no longer holds.</summary>
    public void ReleaseUnused()
    {
        meshes.Sweep();
        textures.Sweep();
    }

    public void Dispose()
    {
        scene?.Dispose();
        picture?.Dispose();
        meshes.Dispose();
        textures.Dispose();
        RL.UnloadShader(textShader);
        // The default materials share raylib's default shader and texture; only their map arrays are theirs.
        MaterialMaps.FreeMaps(plainMaterial);
        MaterialMaps.FreeMaps(textMaterial);
    }

    private FrameState BuildFrame(World world, Camera? camera, DeviceFacts device)
    {
        current.Clear();
        currentBounds.Clear();
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (camera == null)
        {
            renderList.Clear();
            return new FrameState(width, height, Color.Black, default, 0, 0, 0, 0);
        }
        renderList.Build(world, camera);
        var items = renderList.Items;
        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 1f;
        var view = camera.ViewMatrix;
        var viewToClip = view * ViewProjection.Perspective(camera.ViewFieldOfView, aspect, camera.NearClip, camera.FarClip);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            current.Add(DrawState.Of(item));
            var gpu = meshes.Get(item.Mesh);
            var bounds = gpu == null ? ScreenRect.Empty : ScreenRect.OfBox(gpu.Min, gpu.Max, item.World * viewToClip, width, height);
            currentBounds.Add(item.Clip is { } clip ? bounds.Intersect(ScreenRect.OfClip(clip, width, height)) : bounds);
        }
        return new FrameState(width, height, camera.BackgroundColor, view, camera.ViewFieldOfView, aspect, camera.NearClip, camera.FarClip);
    }

    private bool EnsureBuffers(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (scene != null && scene.Width == width && scene.Height == height) return true;
        scene?.Dispose();
        picture?.Dispose();
        picture = null;
        pictureKept = false;
        scene = OffscreenBuffer.Create(width, height, samples, withDepth: true);
        if (scene != null && samples > 1) picture = OffscreenBuffer.Create(width, height, 1, withDepth: false);
        if (scene != null && (samples == 1 || picture != null)) return true;
        // The driver cannot draw off screen: from now on the window is drawn into directly.
        Log.Warning("Off-screen drawing is not available; the scene is drawn straight to the window.");
        scene?.Dispose();
        scene = null;
        Offscreen = false;
        return false;
    }

    // Each damaged rectangle of the kept scene is cleared and drawn again from the whole list, in
    // order, clipped to it; draws that cannot reach it are passed over. Then it is resolved into the picture.
    private void DrawDamaged(Camera? camera, DeviceFacts device, IReadOnlyList<DrawItem> items, FrameState frame)
    {
        scene!.Bind();
        var rects = damage.Rects;
        foreach (var rect in rects)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(rect.Left, rect.Bottom, rect.Width, rect.Height);
            ClearScene(camera);
            if (camera == null) continue;
            BeginScene(camera, device);
            DrawRange(items, rect, frame.View, scissored: true);
            EndScene();
        }
        // Blits obey the scissor too; they copy whole rectangles of their own.
        Rlgl.DisableScissorTest();
        if (picture == null) return;
        foreach (var rect in rects) scene.ResolveInto(picture, rect);
    }

    private void DrawDirect(Camera? camera, DeviceFacts device, IReadOnlyList<DrawItem> items)
    {
        ClearScene(camera);
        if (camera == null) return;
        BeginScene(camera, device);
        DrawRange(items, ScreenRect.Whole(int.MaxValue, int.MaxValue), camera.ViewMatrix, scissored: false);
        EndScene();
    }

    private static void ClearScene(Camera? camera) =>
        RL.ClearBackground(camera != null ? RaylibColors.ToRaylib(camera.BackgroundColor) : new Rl.Color(0, 0, 0, 255));

    private static void BeginScene(Camera camera, DeviceFacts device)
    {
        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 1f;
        var projection = ViewProjection.Perspective(camera.ViewFieldOfView, aspect, camera.NearClip, camera.FarClip);
        RL.BeginMode3D(new Rl.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.ViewFieldOfView, Rl.CameraProjection.Perspective));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.LoadIdentity();
    }

    private static void EndScene()
    {
        Rlgl.DisableDepthTest();
        RL.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRange(IReadOnlyList<DrawItem> items, ScreenRect clip, Matrix4x4 view, bool scissored)
    {
        bool depth = false;
        for (int i = 0; i < items.Count; i++)
        {
            if (!currentBounds[i].Intersects(clip)) continue;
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
            if (item.Clip == null)
            {
                RL.DrawMesh(gpu.Handle, target, Matrix4x4.Transpose(item.World * view));
                continue;
            }
            // Its bounds are already cut to its clip; the scissor cuts its pixels too, then goes back.
            var own = currentBounds[i].Intersect(clip);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(own.Left, own.Bottom, own.Width, own.Height);
            RL.DrawMesh(gpu.Handle, target, Matrix4x4.Transpose(item.World * view));
            if (scissored) Rlgl.Scissor(clip.Left, clip.Bottom, clip.Width, clip.Height);
            else Rlgl.DisableScissorTest();
        }
    }

    // The labels are compared with the last frame's; a change is a reason to draw.
    private bool FollowGui(IReadOnlyList<GuiLabel> labels)
    {
        bool changed = labels.Count != lastGui.Count;
        for (int i = 0; !changed && i < labels.Count; i++) changed = !labels[i].Equals(lastGui[i]);
        if (!changed) return false;
        lastGui.Clear();
        for (int i = 0; i < labels.Count; i++) lastGui.Add(labels[i]);
        return true;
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

    private void Save(Rl.Image image, string path)
    {
        try
        {
            ScreenshotFile.Save(image, path);
            screenshots.Record(path, saved: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Screenshot not saved: " + path + " (" + e.Message + ")");
            screenshots.Record(path, saved: false);
        }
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
