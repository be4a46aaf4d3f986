/*
 * Maps each button-bar picture to its u and v bounds in one shared texture, in the left, bottom,
 * right, top order that Toolkit.ShowAtlasEntry expects. The parts differ in size and follow no
 * grid, so each rectangle has to be edited by hand.
 */
namespace Paintpots.Game;

/// <summary>The button-bar atlas: faces of the four side buttons, the parts that move on them, and the close cross.</summary>
public static class BarAtlas
{
    public static readonly float[] clean = [0.4804688f, 0.6660156f, 0.8125f, 0.9980469f];
    public static readonly float[] pages = [0f, 0.6660156f, 0.3320312f, 0.9980469f];
    public static readonly float[] pages2 = [0f, 0f, 0.53125f, 0.328125f];
    public static readonly float[] palitra = [0f, 0.3320312f, 0.3320312f, 0.6640625f];
    public static readonly float[] settings = [0.3378906f, 0.3300781f, 0.6699219f, 0.6621094f];
    public static readonly float[] clean_animate = [0.5390625f, 0.1660156f, 0.703125f, 0.3300781f];
    public static readonly float[] pages_animate = [0.703125f, 0.1660156f, 0.8671875f, 0.3300781f];
    /// <summary>
    /// About 0.328 on each side, twice the 0.164 of the other animate parts.
    /// </summary>
    public static readonly float[] palitra_animate = [0.6699219f, 0.3300781f, 0.9980469f, 0.6582031f];
    public static readonly float[] settings_animate = [0.5390625f, 0f, 0.703125f, 0.1640625f];
    public static readonly float[] settings_animate2 = [0.703125f, 0f, 0.8671875f, 0.1640625f];
    public static readonly float[] close = [0.8203125f, 0.8203125f, 0.9921875f, 0.9921875f];
}
