using System.Numerics;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Play;

/// <summary>
/// Plays the page on show: every few frames it picks the right pot for an open region and taps
/// it where it shows (press in one frame, release in the next), through the real input path and
/// ray casts. When the page is finished it waits for the finish effect, then wipes the page and
/// starts over, so that a long run keeps colouring.
/// </summary>
public sealed class ScriptedPlayer
{
    private const int FinishFrames = 180;
    private readonly PlaySession session;
    private RunState gl => session.Run.State;
    private ResourceCache cf => session.Run.Cache;
    private readonly int tapEvery;
    private int frame;
    private int finishedFor = -1;
    private Vector2? releaseAt;
    private int pressedRegion = -1;

    public ScriptedPlayer(PlaySession session, int tapEvery)
    {
        this.session = session;
        this.tapEvery = Math.Max(2, tapEvery);
    }

    public int Taps { get; private set; }
    public int Coloured { get; private set; }
    public int Finishes { get; private set; }
    public int Missed { get; private set; }

    /// <summary>Queues this frame's input before the frame runs; the aiming is the player's, not the game's.</summary>
    public void BeforeFrame()
    {
        frame++;
        if (releaseAt is { } up)
        {
            session.Host.ChangeInput(s => { s.PointerPosition = up; s.SetPointerButton(false); });
            releaseAt = null;
            return;
        }
        if (finishedFor >= 0)
        {
            if (++finishedFor < FinishFrames) return;
            finishedFor = -1;
            cf.Configuration.Wipe();
            return;
        }
        if (frame % tapEvery != 0) return;
        var open = session.Regions().FirstOrDefault(r => r.Collider is { IsActiveAndEnabled: true } && !cf.Configuration.IsColoured(r.Number));
        if (open == null)
        {
            if (cf.Configuration.ColouredCount() >= gl.RegionTotal) { finishedFor = 0; Finishes++; }
            return;
        }
        gl.SelectedPot = open.ColourNumber;
        gl.BrushColour = cf.Configuration.SlotColour(open.ColourNumber);
        gl.BrushClean = false;
        var at = session.Host.ScreenPointOf(open.gameObject);
        session.Host.ChangeInput(s => { s.PointerPosition = at; s.SetPointerButton(true); });
        releaseAt = at;
        pressedRegion = open.Number;
        Taps++;
    }

    /// <summary>Counts what the frame coloured and the presses that coloured nothing, to show that the taps land.</summary>
    public void AfterFrame(int colouredBefore)
    {
        if (pressedRegion >= 0 && !cf.Configuration.IsColoured(pressedRegion)) Missed++;
        pressedRegion = -1;
        int now = cf.Configuration.ColouredCount();
        if (now > colouredBefore) Coloured += now - colouredBefore;
    }
}
