/*
 * Locates each page's thumbnail in a grid of four columns and five rows, as left, bottom, right,
 * top. The numbering is not row by row: it takes the top row, then the left column, then the
 * remaining three-by-four block.
 */
namespace Paintpots.Game;

/// <summary>The page thumbnails: one cell per page, shared by the outline and the coloured thumbnail textures.</summary>
public static class ThumbnailAtlas
{
    public static readonly float[] p01 = [0f, 0.800293f, 0.2270508f, 1f];
    public static readonly float[] p02 = [0.2270508f, 0.800293f, 0.4541016f, 1f];
    public static readonly float[] p03 = [0.4541016f, 0.800293f, 0.6811523f, 1f];
    public static readonly float[] p04 = [0.6811523f, 0.800293f, 0.9082031f, 1f];
    /// <summary>
    /// Pages 5 to 8 go down the left column, page n in row n - 4 counted from zero.
    /// </summary>
    public static readonly float[] p05 = [0f, 0.6005859f, 0.2270508f, 0.800293f];
    public static readonly float[] p06 = [0f, 0.4008789f, 0.2270508f, 0.6005859f];
    public static readonly float[] p07 = [0f, 0.2011719f, 0.2270508f, 0.4008789f];
    public static readonly float[] p08 = [0f, 0.001464844f, 0.2270508f, 0.2011719f];
    /// <summary>
    /// From here column = 1 + (n - 9) % 3 and row = 1 + (n - 9) / 3. Page 16 gives column 2 and row
    /// 3, hence left 0.4541016 and bottom 0.2011719.
    /// </summary>
    public static readonly float[] p09 = [0.2270508f, 0.6005859f, 0.4541016f, 0.800293f];
    public static readonly float[] p10 = [0.4541016f, 0.6005859f, 0.6811523f, 0.800293f];
    public static readonly float[] p11 = [0.6811523f, 0.6005859f, 0.9082031f, 0.800293f];
    public static readonly float[] p12 = [0.2270508f, 0.4008789f, 0.4541016f, 0.6005859f];
    public static readonly float[] p13 = [0.4541016f, 0.4008789f, 0.6811523f, 0.6005859f];
    public static readonly float[] p14 = [0.6811523f, 0.4008789f, 0.9082031f, 0.6005859f];
    public static readonly float[] p15 = [0.2270508f, 0.2011719f, 0.4541016f, 0.4008789f];
    public static readonly float[] p16 = [0.4541016f, 0.2011719f, 0.6811523f, 0.4008789f];
    public static readonly float[] p17 = [0.6811523f, 0.2011719f, 0.9082031f, 0.4008789f];
    public static readonly float[] p18 = [0.2270508f, 0.001464844f, 0.4541016f, 0.2011719f];
    public static readonly float[] p19 = [0.4541016f, 0.001464844f, 0.6811523f, 0.2011719f];
    public static readonly float[] p20 = [0.6811523f, 0.001464844f, 0.9082031f, 0.2011719f];
}
