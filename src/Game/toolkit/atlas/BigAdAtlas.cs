/*
 * Lists the tile rectangles of a six-by-six grid, as left u, bottom v, right u, top v. Tiles are
 * filled left to right and then downwards in the order declared here, so a tile's place follows
 * from its position in the list. Inserting one in the middle would shift the cells of those after
 * it, while adding at the end leaves the rest alone.
 */
namespace Paintpots.Game;

/// <summary>The cross-promotion tiles of the large-screen layout, two per sibling edition.</summary>
public static class BigAdAtlas
{
    /// <summary>
    /// A tile is 0.1640625 square and the step between tiles 0.1660156, which leaves a gap of about
    /// 0.002 between neighbours. The top row ends at 0.9980469, not 1.
    /// </summary>
    public static readonly float[] vyn_paintpots_1 = [0f, 0.8339844f, 0.1640625f, 0.9980469f];
    /// <summary>
    /// The second tile of a pair is the first moved right by one step, 0.1660156, with the same v.
    /// Six columns hold three whole pairs, so no pair is split across rows.
    /// </summary>
    public static readonly float[] vyn_paintpots_2 = [0.1660156f, 0.8339844f, 0.3300781f, 0.9980469f];
    public static readonly float[] vyn_animals_1 = [0.3320312f, 0.8339844f, 0.4960938f, 0.9980469f];
    public static readonly float[] vyn_animals_2 = [0.4980469f, 0.8339844f, 0.6621094f, 0.9980469f];
    public static readonly float[] vyn_fairy_1 = [0.6640625f, 0.8339844f, 0.828125f, 0.9980469f];
    public static readonly float[] vyn_fairy_2 = [0.8300781f, 0.8339844f, 0.9941406f, 0.9980469f];
    public static readonly float[] vyn_sea_1 = [0f, 0.6679688f, 0.1640625f, 0.8320312f];
    public static readonly float[] vyn_sea_2 = [0.1660156f, 0.6679688f, 0.3300781f, 0.8320312f];
    public static readonly float[] vyn_dino_1 = [0.3320312f, 0.6679688f, 0.4960938f, 0.8320312f];
    public static readonly float[] vyn_dino_2 = [0.4980469f, 0.6679688f, 0.6621094f, 0.8320312f];
    public static readonly float[] vyn_space_1 = [0.6640625f, 0.6679688f, 0.828125f, 0.8320312f];
    public static readonly float[] vyn_space_2 = [0.8300781f, 0.6679688f, 0.9941406f, 0.8320312f];
    public static readonly float[] vyn_garden_1 = [0f, 0.5019531f, 0.1640625f, 0.6660156f];
    public static readonly float[] vyn_garden_2 = [0.1660156f, 0.5019531f, 0.3300781f, 0.6660156f];
    public static readonly float[] vyn_winter_1 = [0.3320312f, 0.5019531f, 0.4960938f, 0.6660156f];
    public static readonly float[] vyn_winter_2 = [0.4980469f, 0.5019531f, 0.6621094f, 0.6660156f];
    public static readonly float[] vyn_cars_1 = [0.6640625f, 0.5019531f, 0.828125f, 0.6660156f];
    public static readonly float[] vyn_cars_2 = [0.8300781f, 0.5019531f, 0.9941406f, 0.6660156f];
    /// <summary>
    /// Nineteenth tile, index 18 from zero: 18 % 6 = 0 and 18 / 6 = 3, so it opens the fourth row.
    /// </summary>
    public static readonly float[] dots_zoo_1 = [0f, 0.3359375f, 0.1640625f, 0.5f];
    public static readonly float[] dots_zoo_2 = [0.1660156f, 0.3359375f, 0.3300781f, 0.5f];
    public static readonly float[] dots_farm_1 = [0.3320312f, 0.3359375f, 0.4960938f, 0.5f];
    public static readonly float[] dots_farm_2 = [0.4980469f, 0.3359375f, 0.6621094f, 0.5f];
    public static readonly float[] dots_jungle_1 = [0.6640625f, 0.3359375f, 0.828125f, 0.5f];
    public static readonly float[] dots_jungle_2 = [0.8300781f, 0.3359375f, 0.9941406f, 0.5f];
    public static readonly float[] dots_ocean_1 = [0f, 0.1699219f, 0.1640625f, 0.3339844f];
    public static readonly float[] dots_ocean_2 = [0.1660156f, 0.1699219f, 0.3300781f, 0.3339844f];
    public static readonly float[] mem_zoo_1 = [0.3320312f, 0.1699219f, 0.4960938f, 0.3339844f];
    public static readonly float[] mem_zoo_2 = [0.4980469f, 0.1699219f, 0.6621094f, 0.3339844f];
    public static readonly float[] mem_farm_1 = [0.6640625f, 0.1699219f, 0.828125f, 0.3339844f];
    public static readonly float[] mem_farm_2 = [0.8300781f, 0.1699219f, 0.9941406f, 0.3339844f];
    public static readonly float[] mem_jungle_1 = [0f, 0.00390625f, 0.1640625f, 0.1679688f];
    public static readonly float[] mem_jungle_2 = [0.1660156f, 0.00390625f, 0.3300781f, 0.1679688f];
    public static readonly float[] mem_ocean_1 = [0.3320312f, 0.00390625f, 0.4960938f, 0.1679688f];
    /// <summary>
    /// Index 33 lands in column 3 of the last row; the final two cells have no entry.
    /// </summary>
    public static readonly float[] mem_ocean_2 = [0.4980469f, 0.00390625f, 0.6621094f, 0.1679688f];
}
