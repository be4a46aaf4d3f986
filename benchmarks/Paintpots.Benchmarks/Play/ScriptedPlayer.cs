using System.Numerics;
using Paintpots.Game;

namespace Paintpots.Benchmarks.Play;

/// <summary>
/// Plays the page on show with the game's page player: every few frames it makes the player's next
/// press (a pot, then the regions of its colour) where the target shows, press in one frame and
/// release in the next, through the real input path and ray casts. When the page is finished it
/// waits for the finish effect, then wipes the page and starts over, so that a long run keeps colouring.
/// </summary>
public sealed class ScriptedPlayer
{
    private const int FinishFrames = 180;
    private readonly PlaySession session;
    private readonly int tapEvery;
    private PagePlayer player;
    private int frame;
    private int finishedFor = -1;
    private Vector2? releaseAt;
    private int pressedRegion = -1;

    public ScriptedPlayer(PlaySession session, int tapEvery)
    {
        this.session = session;
        this.tapEvery = Math.Max(2, tapEvery);
        player = new PagePlayer(session.Run);
    }

    public int Taps { get; private set; }
    public int Coloured { get; private set; }
    public int Finishes { get; private set; }
    public int Missed { get; private set; }

    private Config Configuration => session.Run.Cache.Configuration;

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
            Configuration.Wipe();
            player = new PagePlayer(session.Run);
            return;
        }
        if (frame % tapEvery != 0) return;
        var move = player.Next();
        switch (move.Kind)
        {
            case PlayerMoveKind.Press:
                var at = session.Host.ScreenPointOf(move.Target!);
                session.Host.ChangeInput(s => { s.PointerPosition = at; s.SetPointerButton(true); });
                releaseAt = at;
                pressedRegion = move.Target!.GetComponent<Region>()?.Number ?? -1;
                Taps++;
                break;
            case PlayerMoveKind.Done:
                finishedFor = 0;
                Finishes++;
                break;
            case PlayerMoveKind.Stuck:
                throw new InvalidOperationException("the player is stuck: " + move.What);
        }
    }

    /// <summary>Counts what the frame coloured and the region presses that coloured nothing, to show that the taps land.</summary>
    public void AfterFrame(int colouredBefore)
    {
        if (pressedRegion >= 0 && !Configuration.IsColoured(pressedRegion)) Missed++;
        pressedRegion = -1;
        int now = Configuration.ColouredCount();
        if (now > colouredBefore) Coloured += now - colouredBefore;
    }
}
