namespace Paintpots.Game;

/// <summary>The page and backdrop atlases, and those of the other families.</summary>
public static class a
{
    /// <summary>The backdrop texture of most editions.</summary>
    public static class vyn_fon
    {
        public static readonly float[] fon = [0f, 0.5f, 1f, 1f];
        public static readonly float[] small_fon = [0f, 0f, 0.890625f, 0.5f];
        public static readonly float[] fonx = [0f, 0.5380859f, 1f, 1f];
    }

    /// <summary>The backdrop texture of editions 7 and 8.</summary>
    public static class vyn_fon2
    {
        public static readonly float[] fon = [0f, 0f, 0.8364258f, 0.5f];
        public static readonly float[] small_fon = [0f, 0.5f, 0.890625f, 1f];
        public static readonly float[] fonx = [0f, 0.5380859f, 1f, 1f];
    }

    /// <summary>The four pictures of a page sheet.</summary>
    public static class vyn_page
    {
        public static readonly float[] page_h = [0f, 0.559082f, 0.5f, 1f];
        public static readonly float[] page_l1 = [0.5f, 0.559082f, 1f, 1f];
        public static readonly float[] page_l2 = [0f, 0.1181641f, 0.5f, 0.559082f];
        public static readonly float[] page_p = [0.5f, 0.1181641f, 1f, 0.559082f];
    }
}
