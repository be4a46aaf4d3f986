using System.Numerics;

namespace Paintpots.Engine;

/// <summary>
/// Runs the real game without a window: nothing is drawn, sounds are recorded, time moves only
/// by <see cref="Step"/>, and input is injected where the real input enters, so pointer events go
/// through the real ray casts.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float FrameTime = 1f / 60f;

    private readonly HeadlessInput input;

    private HeadlessHost(EngineServices services, HeadlessInput input) : base(services) => this.input = input;

    public ManualClock Clock => (ManualClock)Context.Clock;
    public RecordingAudioDevice Sounds => (RecordingAudioDevice)Context.Audio;
    public RecordingPlatform Platform => (RecordingPlatform)Context.Platform;

    /// <summary>A host over the device facts given; its preferences are kept in <paramref name="prefs"/>.</summary>
    public static HeadlessHost Create(DeviceFacts device, IPreferenceStore prefs, int randomSeed = 1)
    {
        var input = new HeadlessInput();
        var services = new EngineServices
        {
            Clock = new ManualClock(),
            Device = device,
            Prefs = prefs,
            Audio = new RecordingAudioDevice(),
            Platform = new RecordingPlatform(),
            InputSource = input,
            RandomSeed = randomSeed,
            SynchronousLoads = true,
        };
        return new HeadlessHost(services, input);
    }

    /// <summary>Runs exactly one frame, <see cref="FrameTime"/> after the last. False once the game has quit.</summary>
    public bool Step()
    {
        Clock.Advance(FrameTime);
        return RunFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game quits.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames && !IsQuitting; i++) Step();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public void MovePointer(Vector2 screen) => input.Enqueue(HeadlessInput.MoveTo(screen));

    /// <summary>Presses at the screen point for one frame and releases in the next (two frames).</summary>
    public void Tap(Vector2 screen)
    {
        input.Enqueue(s => { s.PointerPosition = screen; s.SetPointerButton(true); });
        Step();
        input.Enqueue(s => { s.PointerPosition = screen; s.SetPointerButton(false); });
        Step();
    }

    /// <summary>Taps the screen point where the object's collider shows through the main camera.</summary>
    public void Tap(GameObject target) => Tap(ScreenPointOf(target));

    /// <summary>Holds the pointer down at the point for the given number of frames, then releases.</summary>
    public void Hold(Vector2 screen, int frames)
    {
        input.Enqueue(s => { s.PointerPosition = screen; s.SetPointerButton(true); });
        Step(Math.Max(1, frames));
        input.Enqueue(s => s.SetPointerButton(false));
        Step();
    }

    public void PressBack()
    {
        input.Enqueue(s => s.BackWentDown = true);
        Step();
    }

    /// <summary>Holds a remote button for one frame and releases it in the next.</summary>
    public void PressRemote(RemoteButton button)
    {
        input.Enqueue(s => s.Remote.Set(button, true));
        Step();
        input.Enqueue(s => s.Remote.Set(button, false));
        Step();
    }

    public void ChangeInput(Action<InputState> change) => input.Enqueue(change);

    /// <summary>
    /// A screen point where the main camera sees the object's collider in front of every other:
    /// the centre of its largest triangle that is not covered, as a finger would aim at what shows.
    /// Falls back to the largest triangle when every one is covered.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        var mesh = target.GetComponent<MeshCollider>()?.sharedMesh
            ?? throw new InvalidOperationException($"'{target.Name}' has no collider mesh to aim at.");
        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        Vector2? fallback = null;
        foreach (var centre in CentresByArea(mesh))
        {
            var world = camera.WorldToScreenPoint(target.TransformPoint(centre));
            var screen = new Vector2(world.X, world.Y);
            fallback ??= screen;
            if (World.Physics.Raycast(camera.ScreenPointToRay(screen), out var hit) && hit.gameObject == target) return screen;
        }
        return fallback ?? throw new InvalidOperationException($"'{target.Name}' has an empty collider mesh.");
    }

    // Triangle centres lie inside the mesh, unlike the bounding-box centre of a ring; larger ones first.
    private static IEnumerable<Vector3> CentresByArea(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var centres = new List<(float Area, Vector3 Centre)>();
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            float area = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length();
            centres.Add((area, (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f));
        }
        return centres.OrderByDescending(c => c.Area).Select(c => c.Centre);
    }
}
