using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>A script's colour-all: the page player's presses, made with the script's hand.</summary>
internal static class PageColouring
{
    private const int PageLoadLimit = 1200;

    /// <param name="limit">The most regions to tap, 0 for the whole page; a partly coloured page for a picture.</param>
    /// <param name="click">Presses an object with the script's hand: mouse or remote.</param>
    public static IEnumerable<object?> ColourAll(GameRun run, int line, int limit, Func<GameObject, string, IEnumerable<object?>> click)
    {
        var player = new PagePlayer(run, limit);
        foreach (var f in Frames.Until(() => player.Scene.PageSettled, PageLoadLimit, line, "the page did not load")) yield return f;
        while (true)
        {
            var move = player.Next();
            switch (move.Kind)
            {
                case PlayerMoveKind.Press:
                    foreach (var f in click(move.Target!, move.What)) yield return f;
                    break;
                case PlayerMoveKind.Pause:
                    foreach (var f in Frames.Wait(PagePlayer.RoundPause)) yield return f;
                    break;
                case PlayerMoveKind.Stuck:
                    throw new ScriptException(line, move.What);
                default:
                    yield break;
            }
        }
    }
}
