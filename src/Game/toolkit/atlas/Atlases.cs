/*
 * Groups texture rectangles by picture family, each an array of left u, bottom v, right u, top v,
 * with v growing upwards. That is the order Toolkit.ShowAtlasEntry and ShowAtlasEntryTurned index
 * when they put an entry on a four-vertex quad, so swapped numbers mirror or misplace the picture.
 * The nested classes are independent, and a rectangle only makes sense with the texture its class
 * was measured for. Only the references are readonly: writing to an element would change it for
 * all later readers.
 */
namespace Paintpots.Game;

/// <summary>The backdrop and page-picture tables, with those of the other product families.</summary>
public static class Atlases
{
    /// <summary>The backdrop texture of most colouring editions.</summary>
    public static class ColouringBackdrop
    {
        public static readonly float[] fon = [0f, 0.5f, 1f, 1f];
        public static readonly float[] small_fon = [0f, 0f, 0.890625f, 0.5f];
        /// <summary>
        /// Lies inside fon: same width and top edge, but the lowest 0.0380859 of v is cut off, so
        /// moving fon in the texture means moving this too.
        /// </summary>
        public static readonly float[] fonx = [0f, 0.5380859f, 1f, 1f];
    }

    /// <summary>The backdrop texture of the editions that keep the two layouts the other way up.</summary>
    public static class ColouringBackdrop2
    {
        /// <summary>
        /// Stops at u 0.8364258 rather than the full width, so these numbers cannot be had by just
        /// swapping the halves of ColouringBackdrop.
        /// </summary>
        public static readonly float[] fon = [0f, 0f, 0.8364258f, 0.5f];
        public static readonly float[] small_fon = [0f, 0.5f, 0.890625f, 1f];
        public static readonly float[] fonx = [0f, 0.5380859f, 1f, 1f];
    }

    /// <summary>The page picture: four quarter-sized pictures in one page texture.</summary>
    public static class ColouringPage
    {
        /// <summary>
        /// Each of the four is 0.5 wide and about 0.4409 high, packed from the top edge down
        /// without gaps; the strip below v 0.1181641 belongs to none of them.
        /// </summary>
        public static readonly float[] page_h = [0f, 0.559082f, 0.5f, 1f];
        public static readonly float[] page_l1 = [0.5f, 0.559082f, 1f, 1f];
        public static readonly float[] page_l2 = [0f, 0.1181641f, 0.5f, 0.559082f];
        public static readonly float[] page_p = [0.5f, 0.1181641f, 1f, 0.559082f];
    }

    /// <summary>The dots family's backdrop.</summary>
    public static class DotsBackdrop
    {
        public static readonly float[] fon = [0f, 0.5f, 1f, 1f];
        /// <summary>
        /// Takes the half below fon, whereas fonx in ColouringBackdrop is a crop of its fon.
        /// </summary>
        public static readonly float[] fonx = [0f, 0f, 1f, 0.5f];
    }

    /// <summary>The dots family's page grid, five by five.</summary>
    public static class DotsPages
    {
        /// <summary>
        /// Cells run left to right, then down. For page n the column is (n - 1) % 5 and the row (n
        /// - 1) / 5, giving left = column * 0.2 and top = 1 - row * 0.2. Page 14 has column 3 and
        /// row 2, hence left 0.6 and top 0.6.
        /// </summary>
        public static readonly float[] p1 = [0f, 0.8f, 0.2f, 1f];
        public static readonly float[] p2 = [0.2f, 0.8f, 0.4f, 1f];
        public static readonly float[] p3 = [0.4f, 0.8f, 0.6f, 1f];
        public static readonly float[] p4 = [0.6f, 0.8f, 0.8f, 1f];
        public static readonly float[] p5 = [0.8f, 0.8f, 1f, 1f];
        public static readonly float[] p6 = [0f, 0.6f, 0.2f, 0.8f];
        public static readonly float[] p7 = [0.2f, 0.6f, 0.4f, 0.8f];
        public static readonly float[] p8 = [0.4f, 0.6f, 0.6f, 0.8f];
        public static readonly float[] p9 = [0.6f, 0.6f, 0.8f, 0.8f];
        public static readonly float[] p10 = [0.8f, 0.6f, 1f, 0.8f];
        public static readonly float[] p11 = [0f, 0.4f, 0.2f, 0.6f];
        public static readonly float[] p12 = [0.2f, 0.4f, 0.4f, 0.6f];
        public static readonly float[] p13 = [0.4f, 0.4f, 0.6f, 0.6f];
        public static readonly float[] p14 = [0.6f, 0.4f, 0.8f, 0.6f];
        public static readonly float[] p15 = [0.8f, 0.4f, 1f, 0.6f];
        public static readonly float[] p16 = [0f, 0.2f, 0.2f, 0.4f];
        public static readonly float[] p17 = [0.2f, 0.2f, 0.4f, 0.4f];
        public static readonly float[] p18 = [0.4f, 0.2f, 0.6f, 0.4f];
        public static readonly float[] p19 = [0.6f, 0.2f, 0.8f, 0.4f];
        public static readonly float[] p20 = [0.8f, 0.2f, 1f, 0.4f];
        public static readonly float[] p21 = [0f, 0f, 0.2f, 0.2f];
        public static readonly float[] p22 = [0.2f, 0f, 0.4f, 0.2f];
        public static readonly float[] p23 = [0.4f, 0f, 0.6f, 0.2f];
        public static readonly float[] p24 = [0.6f, 0f, 0.8f, 0.2f];
        public static readonly float[] p25 = [0.8f, 0f, 1f, 0.2f];
    }

    /// <summary>The memory family's mode pictures, three columns by four rows.</summary>
    public static class MemoryModes
    {
        public static readonly float[] mode1 = [0f, 0.75f, 0.3333333f, 1f];
        public static readonly float[] mode2 = [0.3333333f, 0.75f, 0.6666667f, 1f];
        public static readonly float[] mode3 = [0.6666667f, 0.75f, 1f, 1f];
        public static readonly float[] mode4 = [0f, 0.5f, 0.3333333f, 0.75f];
        public static readonly float[] mode5 = [0.3333333f, 0.5f, 0.6666667f, 0.75f];
        public static readonly float[] mode6 = [0.6666667f, 0.5f, 1f, 0.75f];
        public static readonly float[] mode7 = [0f, 0.25f, 0.3333333f, 0.5f];
        public static readonly float[] mode8 = [0.3333333f, 0.25f, 0.6666667f, 0.5f];
        public static readonly float[] mode9 = [0.6666667f, 0.25f, 1f, 0.5f];
        /// <summary>
        /// Alone in the fourth row: (10 - 1) / 3 = 3 and (10 - 1) % 3 = 0. The two cells to its
        /// right have no entry.
        /// </summary>
        public static readonly float[] mode10 = [0f, 0f, 0.3333333f, 0.25f];
    }
}
