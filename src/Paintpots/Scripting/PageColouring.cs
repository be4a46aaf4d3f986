using Paintpots.Engine;
using Paintpots.Game;
using Paintpots.Hosting;

namespace Paintpots.Scripting;

/// <summary>
/// Colours the page as a player does: takes a pot, taps every open region of its colour, takes
/// the next pot, and goes round again as new layers show, until every region is coloured.
/// </summary>
internal static class PageColouring
{
    private const int PageLoadLimit = 1200;
    /// <summary>Frames between rounds, for the regions' fades and the next layer to show.</summary>
    private const int RoundPause = 8;
    /// <summary>Rounds in a row that colour nothing before the script gives up.</summary>
    private const int FruitlessLimit = 3;

    /// <param name="limit">The most regions to tap, 0 for the whole page; a partly coloured page for a picture.</param>
    /// <param name="click">Presses an object with the script's hand: mouse or remote.</param>
    public static IEnumerable<object?> ColourAll(PlayScene scene, int line, int limit, Func<GameObject, string, IEnumerable<object?>> click)
    {
        int tapped = 0;
        foreach (var f in Frames.Until(() => scene.PageSettled, PageLoadLimit, line, "the page did not load")) yield return f;

        int fruitless = 0;
        while (!scene.PageComplete)
        {
            int before = scene.ColouredCount;
            foreach (var group in scene.OpenRegions().GroupBy(scene.PotFor))
            {
                foreach (var region in group)
                {
                    if (!scene.OpenRegions().Contains(region)) continue;
                    if (!scene.BrushHolds(group.Key))
                    {
                        var pot = scene.Pot(group.Key) ?? throw new ScriptException(line, $"no pot {group.Key} for region {region.Number}");
                        foreach (var f in click(pot.gameObject, $"pot {group.Key}")) yield return f;
                    }
                    foreach (var f in click(region.gameObject, $"region {region.Number}")) yield return f;
                    if (limit > 0 && ++tapped >= limit) yield break;
                }
            }
            foreach (var f in Frames.Wait(RoundPause)) yield return f;

            fruitless = scene.ColouredCount > before ? 0 : fruitless + 1;
            if (fruitless >= FruitlessLimit)
                throw new ScriptException(line, $"the page does not complete: {scene.ColouredCount} of {scene.RegionCount} regions coloured");
        }
    }
}
