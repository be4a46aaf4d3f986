/*
 * Supplies the texture bounds of the marks on page tiles, as left u, bottom v, right u, top v.
 * Three blocks with their own cell sizes share the texture: modes along the top, label kinds with
 * the lock at lower left, and stars at lower right.
 */
namespace Paintpots.Game;

/// <summary>The page-tile atlas: the lock, the mode and label-kind marks and the seven star combinations.</summary>
public static class PagesAtlas
{
    /// <summary>
    /// Fills the cell right of num7 in the label-kind grid.
    /// </summary>
    public static readonly float[] locked = [0.1953125f, 0.2109375f, 0.390625f, 0.40625f];
    public static readonly float[] mode1 = [0f, 0.8007812f, 0.1992188f, 1f];
    public static readonly float[] mode2 = [0.2001953f, 0.8007812f, 0.3994141f, 1f];
    public static readonly float[] mode3 = [0.4003906f, 0.8007812f, 0.5996094f, 1f];
    public static readonly float[] mode4 = [0.6005859f, 0.8007812f, 0.7998047f, 1f];
    public static readonly float[] mode5 = [0.8007812f, 0.8007812f, 1f, 1f];
    /// <summary>
    /// Three columns of 0.1953125 squares: num5 has column 4 % 3 = 1 and row 4 / 3 = 1.
    /// </summary>
    public static readonly float[] num1 = [0f, 0.6015625f, 0.1953125f, 0.796875f];
    public static readonly float[] num2 = [0.1953125f, 0.6015625f, 0.390625f, 0.796875f];
    public static readonly float[] num3 = [0.390625f, 0.6015625f, 0.5859375f, 0.796875f];
    public static readonly float[] num4 = [0f, 0.40625f, 0.1953125f, 0.6015625f];
    public static readonly float[] num5 = [0.1953125f, 0.40625f, 0.390625f, 0.6015625f];
    public static readonly float[] num6 = [0.390625f, 0.40625f, 0.5859375f, 0.6015625f];
    public static readonly float[] num7 = [0f, 0.2109375f, 0.1953125f, 0.40625f];
    /// <summary>
    /// Star cells are twice as wide as high. Having no star at all has no entry here.
    /// </summary>
    public static readonly float[] star1 = [0.5898438f, 0.6054688f, 0.7851562f, 0.703125f];
    public static readonly float[] star2 = [0.7851562f, 0.6054688f, 0.9804688f, 0.703125f];
    public static readonly float[] star3 = [0.5898438f, 0.5078125f, 0.7851562f, 0.6054688f];
    public static readonly float[] star12 = [0.7851562f, 0.5078125f, 0.9804688f, 0.6054688f];
    public static readonly float[] star13 = [0.5898438f, 0.4101562f, 0.7851562f, 0.5078125f];
    public static readonly float[] star23 = [0.7851562f, 0.4101562f, 0.9804688f, 0.5078125f];
    /// <summary>
    /// Sits above star1, not after star23.
    /// </summary>
    public static readonly float[] star123 = [0.5898438f, 0.703125f, 0.7851562f, 0.8007812f];
}
