/*
 * Runs a state machine that the window's loop advances through BeforeFrame, which moves between
 * steps on elapsed time and page state and returns false to end the loop. Begin opens a record for
 * a measured step and End closes it. Frame starts and ends go to the record in current; while that
 * is null, as in loading, settling and refocusing, frames go unmeasured. The colouring step shares
 * its time between two records, which GlowTurn swaps. FramesBenchmark reads the records, counts
 * and Failure once the loop has returned.
 */
using System.Diagnostics;
using Paintpots.Benchmarks.Play;
using Paintpots.Engine;
using Paintpots.Engine.Raylib;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Frames;

/// <summary>
/// Drives the frame benchmark's phases from the window's loop: it waits for the page to show,
/// lets it settle, then runs idle, unfocused, colouring (taking turns each second without and with
/// the where-is-it glow shining) and page-change phases in turn, and quits the game the normal way
/// at the end.
/// </summary>
public sealed class FramesScript : ILoopObserver
{
    private const double SettleSeconds = 3;
    private const double TapSeconds = 0.5;
    private const double ChangeSeconds = 1;
    private const double LoadTimeoutSeconds = 30;

    private readonly ScriptedInputSource taps;
    private readonly RaylibRenderer renderer;
    private readonly Action? screenshot;
    private readonly int first, second, mode, kind, seconds, changes;
    private readonly float zoom;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<PhaseRecord> phases = new();
    private Step step = Step.Boot;
    private double stepStart;
    /// <summary>
    /// Due time of the next tap or page change, moved on by a fixed interval and not from the
    /// current time, so one late frame does not shift the later ones.
    /// </summary>
    private double nextAction;
    private PhaseRecord? current;
    private int colouredAtStart;
    private PagePlayer? player;
    private PhaseRecord? plain, glowing;
    private bool glowOn;

    private readonly GameRun run;

    public FramesScript(GameRun run, RaylibRenderer renderer, ScriptedInputSource taps, Action? screenshot, int first, int second, int mode, int kind, int seconds, int changes, float zoom = 1f)
    {
        this.zoom = zoom;
        this.run = run;
        this.renderer = renderer;
        this.screenshot = screenshot;
        this.taps = taps;
        this.first = first;
        this.second = second;
        this.mode = mode;
        this.kind = kind;
        this.seconds = seconds;
        this.changes = changes;
    }

    private RunState State => run.State;
    private ResourceCache Cache => run.Cache;

    private enum Step { Boot, FirstPage, Settle, Idle, Unfocused, Refocus, Colouring, Changes, Done }

    public IReadOnlyList<PhaseRecord> Phases => phases;
    public int Taps { get; private set; }
    public int Coloured { get; private set; }
    public int Changes { get; private set; }
    public string? Failure { get; private set; }

    public bool? WindowActive => step == Step.Unfocused ? false : null;

    public bool BeforeFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        double inStep = now - stepStart;
        switch (step)
        {
            case Step.Boot:
                if (PageReady())
                {
                    PlaySession.UseSettings(run, mode, kind);
                    RequestPage(first);
                    Enter(Step.FirstPage, now);
                }
                else if (inStep > LoadTimeoutSeconds) return Fail("the first page did not show");
                break;
            case Step.FirstPage:
                // RequestPage raised PageChangeRequested, so PageReady stays false until that flag
                // is cleared; the region count also holds back a page whose pack is in but which
                // has no regions yet.
                if (PageReady() && Regions().Count > 0)
                {
                    // Zoomed about the page's middle, where most of the colouring then shows.
                    if (zoom > 1f) run.World.Find("level")?.GetComponent<PageZoom>()?.ZoomAbout(new System.Numerics.Vector2(run.World.Device.Width * 0.58f, run.World.Device.Height * 0.55f), zoom);
                    Enter(Step.Settle, now);
                }
                else if (inStep > LoadTimeoutSeconds) return Fail($"page {first} did not show");
                break;
            case Step.Settle:
                if (inStep >= SettleSeconds) Begin(Step.Idle, "idle", now);
                break;
            case Step.Idle:
                if (inStep >= seconds)
                {
                    screenshot?.Invoke();
                    Begin(Step.Unfocused, "unfocused", now);
                }
                break;
            case Step.Unfocused:
                if (inStep >= seconds) { End(); Enter(Step.Refocus, now); }
                break;
            case Step.Refocus:
                if (inStep >= 1)
                {
                    Begin(Step.Colouring, "colouring", now);
                    // Suspended at once, so that it gathers next to nothing before its first turn;
                    // added here, it follows colouring in the report.
                    glowing = new PhaseRecord("glowing");
                    glowing.Suspend();
                    phases.Add(glowing);
                    colouredAtStart = Cache.Configuration.ColouredCount();
                    nextAction = now;
                    GlowTurn(false);
                }
                break;
            case Step.Colouring:
                if (now >= nextAction) { TapNext(); nextAction += TapSeconds; }
                // Colouring without and with the glow take turns each second, so that neither gets
                // the easier part of the page or the quieter moments of the machine.
                if ((int)inStep % 2 == 1 != glowOn) GlowTurn(!glowOn);
                // Twice the phase length, because two records share the step: with seconds at 10
                // it takes 20 s and each record gets about 10.
                if (inStep >= 2 * seconds)
                {
                    glowing?.Finish();
                    Coloured = Cache.Configuration.ColouredCount() - colouredAtStart;
                    Begin(Step.Changes, "page change", now);
                    nextAction = now;
                }
                break;
            case Step.Changes:
                // Waits for nextAction so that the last change gets its full second too: with 10
                // changes and pages ready in time, requests come at 0 to 9 s and the step ends at
                // 10 s.
                if (Changes >= changes && now >= nextAction) { End(); Enter(Step.Done, now); return false; }
                if (now >= nextAction && Changes < changes && PageReady())
                {
                    RequestPage(Changes % 2 == 0 ? second : first);
                    Changes++;
                    nextAction += ChangeSeconds;
                }
                break;
            case Step.Done:
                return false;
        }
        // Comes after the switch, so a frame that opens a phase or swaps the glow counts for the
        // new record from its start to its end.
        current?.FrameStarted();
        return true;
    }

    public void AfterFrame(TimeSpan work, bool drawn) => current?.FrameEnded(work, drawn, renderer.LastFrameRedrawnShare);

    private void Enter(Step next, double now)
    {
        step = next;
        stepStart = now;
    }

    private void Begin(Step next, string name, double now)
    {
        End();
        current = new PhaseRecord(name);
        phases.Add(current);
        Enter(next, now);
    }

    private void End()
    {
        current?.Finish();
        current = null;
    }

    private bool Fail(string why)
    {
        Failure = why;
        Console.Error.WriteLine("frames: " + why);
        return false;
    }

    // Without a wait the glow shines between every two taps: its cost at its most.
    private void GlowTurn(bool on)
    {
        glowOn = on;
        // The first call comes right after Begin opened the colouring record, so that is the one
        // kept; later calls, when current may be the glowing record, leave it alone.
        plain ??= current;
        Cache.Configuration.Shared.WhereIsItGlow = on;
        if (run.World.Find("level")?.GetComponent<WhereIsItGlow>() is { } glow) glow.Delay = 0;
        (on ? plain : glowing)?.Suspend();
        // The outgoing record has stopped before this one resumes. Suspend also cleared its last
        // frame start, so the other's turn never shows up as a long gap.
        current = on ? glowing : plain;
        current?.Resume();
    }

    private void RequestPage(int page)
    {
        State.Page = page;
        State.PageChangeRequested = true;
    }

    // The page player's next press: a pot, or a region of its colour. A finished page gets no more.
    private void TapNext()
    {
        player ??= new PagePlayer(run);
        var move = player.Next();
        // A move that is no press, or a target with no point to aim at, taps and counts nothing;
        // the next try comes with the next due tap.
        if (move.Kind != PlayerMoveKind.Press || ScreenAim.PointOf(move.Target!) is not { } at) return;
        taps.Tap(at);
        Taps++;
    }

    private List<Region> Regions() =>
        run.World.Find("level")?.Children.Select(c => c.GetComponent<Region>()).OfType<Region>().ToList() ?? [];

    /// <summary>
    /// A missing level or loader fails the pattern and reads as not ready, so this can be asked
    /// before the first page exists.
    /// </summary>
    private bool PageReady() =>
        !State.PageChangeRequested && run.World.Find("level")?.GetComponent<PageLoader>() is { PackLoading: false };
}
