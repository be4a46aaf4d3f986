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
    /// A screen point where the main camera sees the object's collider in front of every other, as
    /// <see cref="ScreenAim.PointOrCovered"/> finds it.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target) => ScreenAim.PointOrCovered(target);
}
