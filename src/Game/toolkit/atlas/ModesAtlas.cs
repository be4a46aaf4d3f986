/*
 * Holds the bounds of the mode and label-kind pictures within one texture, in left, bottom, right,
 * top order. The two sets use different cell sizes, and the label kinds are split over two areas.
 */
namespace Paintpots.Game;

/// <summary>The pictures of the five play modes and the seven label kinds.</summary>
public static class ModesAtlas
{
    public static readonly float[] mode1 = [0f, 0.7729492f, 0.3632812f, 1f];
    public static readonly float[] mode2 = [0.3632812f, 0.7729492f, 0.7265625f, 1f];
    public static readonly float[] mode3 = [0f, 0.5458984f, 0.3632812f, 0.7729492f];
    public static readonly float[] mode4 = [0.3632812f, 0.5458984f, 0.7265625f, 0.7729492f];
    public static readonly float[] mode5 = [0f, 0.3188477f, 0.3632812f, 0.5458984f];
    /// <summary>
    /// The first four go down the right-hand column in steps of 0.15625.
    /// </summary>
    public static readonly float[] num1 = [0.7265625f, 0.84375f, 0.9140625f, 1f];
    public static readonly float[] num2 = [0.7265625f, 0.6875f, 0.9140625f, 0.84375f];
    public static readonly float[] num3 = [0.7265625f, 0.53125f, 0.9140625f, 0.6875f];
    public static readonly float[] num4 = [0.7265625f, 0.375f, 0.9140625f, 0.53125f];
    /// <summary>
    /// Leaves that column for the space beside mode5; size stays 0.1875 by 0.15625.
    /// </summary>
    public static readonly float[] num5 = [0.3632812f, 0.3896484f, 0.5507812f, 0.5458984f];
    public static readonly float[] num6 = [0f, 0.1611328f, 0.1875f, 0.3173828f];
    public static readonly float[] num7 = [0.25f, 0.1611328f, 0.4375f, 0.3173828f];
}
