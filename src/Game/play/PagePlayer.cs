using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>What the page player does next.</summary>
public enum PlayerMoveKind
{
    /// <summary>Press <see cref="PlayerMove.Target"/> where it shows.</summary>
    Press,
    /// <summary>The round is over: wait <see cref="PagePlayer.RoundPause"/> frames for the fades and the next layer.</summary>
    Pause,
    /// <summary>The page is complete, or the player has made as many region taps as it was asked to.</summary>
    Done,
    /// <summary>The page does not complete; <see cref="PlayerMove.What"/> says why.</summary>
    Stuck,
}

/// <summary>One move of the page player: what to press and how to name it, or why it stops.</summary>
public readonly record struct PlayerMove(PlayerMoveKind Kind, GameObject? Target, string What);

/// <summary>
/// Colours the page as a player does, the one automatic player of the scripts, the tests and the
/// benchmarks: takes a pot, taps every open region of its colour, takes the next pot, and goes round
/// again as new layers show, until every region is coloured. It only chooses; whoever drives it
/// presses where the target shows (a script's hand, a test's tap), so every press takes the real
/// input path.
/// </summary>
public sealed class PagePlayer
{
    /// <summary>Frames between rounds, for the regions' fades and the next layer to show.</summary>
    public const int RoundPause = 8;
    /// <summary>Rounds in a row that colour nothing before the player gives up.</summary>
    private const int FruitlessLimit = 3;

    private readonly int limit;
    private Queue<Region>? round;
    private int tapped;
    private int colouredAtRoundStart = -1;
    private int fruitless;
    private int potPressed = -1;

    /// <param name="limit">The most regions to tap, 0 for the whole page; a partly coloured page for a picture.</param>
    public PagePlayer(GameRun run, int limit = 0)
    {
        Scene = new PlayScene(run);
        this.limit = limit;
    }

    public PlayScene Scene { get; }

    /// <summary>The next move; call it again once the last press has been made.</summary>
    public PlayerMove Next()
    {
        if (limit > 0 && tapped >= limit) return new PlayerMove(PlayerMoveKind.Done, null, "");
        if (round == null)
        {
            if (Scene.PageComplete) return new PlayerMove(PlayerMoveKind.Done, null, "");
            if (colouredAtRoundStart >= 0)
            {
                fruitless = Scene.ColouredCount > colouredAtRoundStart ? 0 : fruitless + 1;
                if (fruitless >= FruitlessLimit)
                    return Stuck($"the page does not complete: {Scene.ColouredCount} of {Scene.RegionCount} regions coloured");
            }
            colouredAtRoundStart = Scene.ColouredCount;
            round = new Queue<Region>(Scene.OpenRegions().GroupBy(Scene.PotFor).SelectMany(group => group));
        }
        while (round.TryPeek(out var region))
        {
            if (!Scene.OpenRegions().Contains(region))
            {
                round.Dequeue();
                continue;
            }
            int slot = Scene.PotFor(region);
            if (!Scene.BrushHolds(slot))
            {
                // A pot pressed once that still does not give its colour would be pressed for ever.
                if (potPressed == slot) return Stuck($"pot {slot} does not give the brush its colour");
                var pot = Scene.Pot(slot);
                if (pot == null) return Stuck($"no pot {slot} for region {region.Number}");
                potPressed = slot;
                return new PlayerMove(PlayerMoveKind.Press, pot.GameObject, $"pot {slot}");
            }
            potPressed = -1;
            round.Dequeue();
            tapped++;
            return new PlayerMove(PlayerMoveKind.Press, region.GameObject, $"region {region.Number}");
        }
        round = null;
        return new PlayerMove(PlayerMoveKind.Pause, null, "");
    }

    private static PlayerMove Stuck(string why) => new(PlayerMoveKind.Stuck, null, why);
}
