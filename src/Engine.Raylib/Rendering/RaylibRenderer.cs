using System.Diagnostics;
using System.Numerics;

namespace Paintpots.Engine.Raylib;

/// <summary>
/// Draws the scene through raylib: every enabled renderable in render-list order (render queue,
/// then far to near) with alpha blending and no depth test, so the order alone decides what
/// covers what, as the game's queue offsets expect. Each draw is texture × vertex colour ×
/// material colour; "text" materials take only the atlas's alpha. Then the immediate-mode labels
/// the engine collected and any screenshot of the finished frame.
/// <para>
/// What did not change is drawn once: the scene is drawn off screen, and the longest run of draws
/// at the start of the list that stayed as they were is kept in a second buffer, copied back the
/// next frame instead of being drawn again; only the rest is drawn live, in the same order. A
/// frame in which nothing at all changed is not drawn: the picture on screen stays (refreshed
/// once a second, in case the desktop lost it).
/// </para>
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The material shader name of solid 3D bodies, drawn with depth testing.</summary>
    public const string SolidShaderName = "solid";

    private static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    // Copying the kept buffer back costs about as much as a few large draws (the backdrop covers
    // the window): a run shorter than a quarter of the list is drawn instead.
    private const int KeptShareDivisor = 4;

    // Half a second at 60 frames per second.
    private const int StableFrames = 30;

    private readonly RenderList renderList = new();
    private readonly MeshUploads meshes = new();
    private readonly TextureUploads textures = new();
    private readonly ImmediateGui gui = new();
    private readonly List<Texture> preparing = new();
    private readonly List<GuiLabel> lastGui = new();
    private readonly ScreenshotRequests screenshots;
    private readonly Rl.Shader textShader;
    private readonly Rl.Material plainMaterial;
    private readonly Rl.Material textMaterial;
    private readonly Rl.Texture2D white;
    private readonly int samples;
    private List<DrawState> current = new();
    private List<DrawState> previous = new();
    private readonly List<DrawState> cached = new();
    private readonly int[] recentUnchanged = new int[StableFrames];
    private int recentSlot;
    private FrameState previousFrame, cachedFrame;
    private bool cacheValid;
    private OffscreenBuffer? scene, cache;
    private long lastShown;
    private int sweptAtCollection;

    /// <summary>Creates the renderer's shaders and materials; the window must be open.</summary>
    /// <param name="samples">Samples per pixel of the off-screen scene (1 for none).</param>
    public RaylibRenderer(ScreenshotRequests screenshots, int samples = DesktopWindow.DefaultSamples)
    {
        this.screenshots = screenshots;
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

    /// <summary>The scene is drawn off screen (multisampled, with the unchanged draws kept); false draws straight to the window.</summary>
    public bool Offscreen { get; private set; }

    /// <summary>Keeps the unchanged start of the draw list between frames; off draws every draw every frame.</summary>
    public bool KeepUnchanged { get; set; } = true;

    /// <summary>Leaves a frame in which nothing changed undrawn; off draws every frame.</summary>
    public bool SkipUnchangedFrames { get; set; } = true;

    /// <summary>False when the last frame was left as it was on screen.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>Draws in the last frame that came from the kept buffer rather than being drawn.</summary>
    public int LastFrameKeptDraws { get; private set; }

    /// <summary>Draws in the last frame's list.</summary>
    public int LastFrameDraws => renderList.Items.Count;

    public void Prepare(Texture texture) => preparing.Add(texture);

    /// <summary>
    /// From now on only a frame with a screenshot to save is drawn: the game is quitting. Safe to
    /// call from any thread (a termination signal's).
    /// </summary>
    public void Stop() => stopped = true;

    private volatile bool stopped;

    public void Render(World world, Camera? camera, DeviceFacts device, IReadOnlyList<GuiLabel> gui)
    {
        if (stopped && !screenshots.HasPending) return;
        SweepAfterCollection();
        foreach (var texture in preparing) textures.Get(texture);
        preparing.Clear();
        var frame = BuildFrame(world, camera, device);
        bool guiChanged = FollowGui(gui);

        int unchanged = CommonPrefix(current, previous);
        recentUnchanged[recentSlot++ % recentUnchanged.Length] = unchanged;
        bool same = unchanged == current.Count && current.Count == previous.Count && frame == previousFrame && !guiChanged;
        // From here on "previous" holds this frame's draws, to be compared with the next frame's.
        (previous, current) = (current, previous);
        previousFrame = frame;
        if (same && SkipUnchangedFrames && !screenshots.HasPending && lastShown != 0
            && Stopwatch.GetElapsedTime(lastShown) < RefreshInterval)
        {
            // Nothing changed: what is on screen stays; input is still read as the frame's end would.
            RL.PollInputEvents();
            LastFrameDrawn = false;
            return;
        }

        RL.BeginDrawing();
        var items = renderList.Items;
        // The off-screen buffer is there to multisample and to keep draws; without either the window is drawn into directly.
        bool offscreen = Offscreen && (samples > 1 || KeepUnchanged);
        if (offscreen && EnsureBuffers(frame.Width, frame.Height)) DrawOffscreen(camera, device, items, previous, frame, StablePrefix());
        else DrawDirect(camera, device, items);
        this.gui.Draw(gui);
        SaveScreenshots();
        RL.EndDrawing();
        lastShown = Stopwatch.GetTimestamp();
        LastFrameDrawn = true;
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
        cache?.Dispose();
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
        if (camera == null)
        {
            renderList.Clear();
            return new FrameState(RL.GetRenderWidth(), RL.GetRenderHeight(), Color.Black, default, 0, 0, 0, 0);
        }
        renderList.Build(world, camera);
        var items = renderList.Items;
        // Only a renderer that keeps draws or leaves frames undrawn needs to know what changed.
        if (KeepUnchanged || SkipUnchangedFrames)
            for (int i = 0; i < items.Count; i++) current.Add(DrawState.Of(items[i]));
        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 1f;
        return new FrameState(RL.GetRenderWidth(), RL.GetRenderHeight(), camera.backgroundColor, camera.ViewMatrix,
            camera.viewFieldOfView, aspect, camera.nearClip, camera.farClip);
    }

    // The draws that stayed put over the last frames: what moved lately will likely move again, so
    // a brush at rest is not kept only to be drawn whole when it stirs.
    private int StablePrefix()
    {
        int stable = int.MaxValue;
        foreach (int n in recentUnchanged) stable = Math.Min(stable, n);
        return stable;
    }

    private static int CommonPrefix(List<DrawState> a, List<DrawState> b)
    {
        int n = Math.Min(a.Count, b.Count), i = 0;
        while (i < n && a[i].Equals(b[i])) i++;
        return i;
    }

    private bool EnsureBuffers(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (scene != null && scene.Width == width && scene.Height == height) return true;
        scene?.Dispose();
        cache?.Dispose();
        cacheValid = false;
        scene = OffscreenBuffer.Create(width, height, samples);
        cache = scene != null ? OffscreenBuffer.Create(width, height, samples) : null;
        if (scene != null && cache != null) return true;
        // The driver cannot draw off screen: from now on the window is drawn into directly.
        Log.Warning("Off-screen drawing is not available; the scene is drawn straight to the window.");
        scene?.Dispose();
        scene = null;
        Offscreen = false;
        return false;
    }

    // The scene off screen: the kept draws copied back, the rest drawn, then resolved into the window.
    private void DrawOffscreen(Camera? camera, DeviceFacts device, IReadOnlyList<DrawItem> items, List<DrawState> states,
        FrameState frame, int stablePrefix)
    {
        scene!.Bind();
        int kept = KeepUnchanged && cacheValid && frame == cachedFrame ? CommonPrefix(states, cached) : -1;
        if (kept < cached.Count) kept = -1;
        int from = 0;
        if (kept > 0)
        {
            cache!.CopyTo(scene);
            scene.Bind();
            from = kept;
        }
        else
        {
            ClearScene(camera);
        }

        // Draws that stayed as they were over the last frames are worth keeping for the next, when
        // they are enough of the frame to pay for copying the buffer back.
        int keep = KeepUnchanged && stablePrefix * KeptShareDivisor >= items.Count ? Math.Min(stablePrefix, items.Count) : 0;
        if (camera != null)
        {
            BeginScene(camera, device);
            if (keep > from)
            {
                DrawRange(items, from, keep, frame.View);
                EndScene();
                scene.CopyTo(cache!);
                scene.Bind();
                cached.Clear();
                for (int i = 0; i < keep; i++) cached.Add(states[i]);
                cachedFrame = frame;
                cacheValid = true;
                BeginScene(camera, device);
                from = keep;
            }
            else if (kept <= 0)
            {
                cacheValid = false;
            }
            DrawRange(items, from, items.Count, frame.View);
            EndScene();
        }
        LastFrameKeptDraws = Math.Max(0, kept);
        scene.ResolveToWindow();
    }

    private void DrawDirect(Camera? camera, DeviceFacts device, IReadOnlyList<DrawItem> items)
    {
        ClearScene(camera);
        LastFrameKeptDraws = 0;
        if (camera == null) return;
        BeginScene(camera, device);
        DrawRange(items, 0, items.Count, camera.ViewMatrix);
        EndScene();
    }

    private static void ClearScene(Camera? camera) =>
        RL.ClearBackground(camera != null ? RaylibColors.ToRaylib(camera.backgroundColor) : new Rl.Color(0, 0, 0, 255));

    private static void BeginScene(Camera camera, DeviceFacts device)
    {
        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 1f;
        var projection = ViewProjection.Perspective(camera.viewFieldOfView, aspect, camera.nearClip, camera.farClip);
        RL.BeginMode3D(new Rl.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.viewFieldOfView, Rl.CameraProjection.Perspective));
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

    private void DrawRange(IReadOnlyList<DrawItem> items, int from, int to, Matrix4x4 view)
    {
        if (from >= to) return;
        bool depth = false;
        for (int i = from; i < to; i++)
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
