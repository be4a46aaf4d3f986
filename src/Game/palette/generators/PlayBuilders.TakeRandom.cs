using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// The page helpers, one file per operation: here the draws behind the labels; the page
/// builders share the class.
/// </summary>
public static partial class PlayBuilders
{
    /// <summary>
    /// Removes a uniformly chosen element from <paramref name="list"/> and returns it. An empty
    /// list gives the empty string, so a caller that asks for more than a pool holds shows a blank
    /// label instead of stopping the game.
    /// </summary>
    public static string TakeRandom(GameRun run, List<string> list)
    {
        if (list.Count == 0) return "";
        int i = run.World.Device.RandomRange(0, list.Count);
        string drawn = list[i];
        list.RemoveAt(i);
        return drawn;
    }
}
