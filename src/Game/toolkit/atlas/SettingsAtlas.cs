/*
 * Places the settings icons in a grid of cells 0.25 wide and about 0.199 high, stored as left,
 * bottom, right, top. Cells are filled row by row in the order declared, so an icon's row and
 * column follow from its index.
 */
namespace Paintpots.Game;

/// <summary>The settings icons, four columns by five rows.</summary>
public static class SettingsAtlas
{
    public static readonly float[] about = [0f, 0.8007812f, 0.25f, 0.9999999f];
    public static readonly float[] advert_off = [0.25f, 0.8007812f, 0.5f, 0.9999999f];
    public static readonly float[] advert_on = [0.5f, 0.8007812f, 0.75f, 0.9999999f];
    public static readonly float[] ages_big = [0.75f, 0.8007812f, 1f, 0.9999999f];
    public static readonly float[] ages_small = [0f, 0.6015625f, 0.25f, 0.8007812f];
    public static readonly float[] go_big = [0.25f, 0.6015625f, 0.5f, 0.8007812f];
    public static readonly float[] go_small = [0.5f, 0.6015625f, 0.75f, 0.8007812f];
    /// <summary>
    /// Index 7, column 3 of the second row; music_l2 wraps to the start of the third, so the next
    /// level cannot be reached by adding 0.25 to u.
    /// </summary>
    public static readonly float[] music_l1 = [0.75f, 0.6015625f, 1f, 0.8007812f];
    public static readonly float[] music_l2 = [0f, 0.4023438f, 0.25f, 0.6015625f];
    public static readonly float[] music_l3 = [0.25f, 0.4023438f, 0.5f, 0.6015625f];
    public static readonly float[] music_off = [0.5f, 0.4023438f, 0.75f, 0.6015625f];
    public static readonly float[] num_big = [0.75f, 0.4023438f, 1f, 0.6015625f];
    public static readonly float[] num_small = [0f, 0.203125f, 0.25f, 0.4023438f];
    public static readonly float[] print = [0.25f, 0.203125f, 0.5f, 0.4023438f];
    public static readonly float[] rate = [0.5f, 0.203125f, 0.75f, 0.4023438f];
    public static readonly float[] save = [0.75f, 0.203125f, 1f, 0.4023438f];
    /// <summary>
    /// The four sound icons do share a row, the lowest, which ends 0.00390625 above the texture's
    /// edge.
    /// </summary>
    public static readonly float[] sound_l1 = [0f, 0.00390625f, 0.25f, 0.203125f];
    public static readonly float[] sound_l2 = [0.25f, 0.00390625f, 0.5f, 0.203125f];
    public static readonly float[] sound_l3 = [0.5f, 0.00390625f, 0.75f, 0.203125f];
    public static readonly float[] sound_off = [0.75f, 0.00390625f, 1f, 0.203125f];
}
