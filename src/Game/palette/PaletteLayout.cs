namespace Paintpots.Game;

/// <summary>
/// Where the pots stand. Numbered palettes: entry [n − 1][k] is position k of a palette of n pots,
/// one column beside the page in the normal layout, columns on both sides in the small one.
/// Free palettes: a fixed set of slots with their colours.
/// </summary>
public static class PaletteLayout
{
    private const float Column = -9.857f, Left = -13.6f, Right = 13.6f;

    public static readonly float[][][] PotPositions =
    [
        [[-0f, -8.2f, 77]],
        [[-2.5f, -8.2f, 77], [-0f, -8.2f, 77]],
        [[-10.1f, 6.262f, 77], [-10.1f, -4.909f, 77], [-10.1f, -3.557f, 77]],
        [[-10.1f, 6.262f, 77], [-10.1f, -4.909f, 77], [-10.1f, -3.557f, 77], [-10.1f, -2.204f, 77]],
        InColumn(Column, 77, 2.576f, 1.224f, -0.129f, -1.482f, -2.835f),
        InColumn(Column, 77, 3.569f, 2.182f, 0.795f, -0.592f, -1.979f, -3.366f),
        InColumn(Column, 77, 3.929f, 2.576f, 1.224f, -0.129f, -1.482f, -2.835f, -4.188f),
        InColumn(Column, 77, 4.956f, 3.569f, 2.182f, 0.795f, -0.592f, -1.979f, -3.366f, -4.753f),
        InColumn(Column, 77, 5.282f, 3.929f, 2.576f, 1.224f, -0.129f, -1.482f, -2.835f, -4.188f, -5.541f),
    ];

    public static readonly float[][][] SmallPotPositions =
    [
        InColumn(Left, 75, 0),
        InColumn(Left, 75, 1.425f, -1.425f),
        InColumn(Left, 75, 2.85f, 0, -2.85f),
        InColumn(Left, 75, 4.275f, 1.425f, -1.425f, -4.275f),
        [.. InColumn(Left, 75, 2.85f, 0, -2.85f), .. InColumn(Right, 75, 1.425f, -1.425f)],
        [.. InColumn(Left, 75, 2.85f, 0, -2.85f), .. InColumn(Right, 75, 2.85f, 0, -2.85f)],
        [.. InColumn(Left, 75, 4.275f, 1.425f, -1.425f, -4.275f), .. InColumn(Right, 75, 2.85f, 0, -2.85f)],
        [.. InColumn(Left, 75, 4.275f, 1.425f, -1.425f, -4.275f), .. InColumn(Right, 75, 4.275f, 1.425f, -1.425f, -4.275f)],
        [.. InColumn(Left, 75, 5.7f, 2.85f, 0, -2.85f, -5.7f), .. InColumn(Right, 75, 4.275f, 1.425f, -1.425f, -4.275f)],
    ];

    /// <summary>A free-palette slot: its position and the colour it is filled with.</summary>
    public readonly record struct FreeSlot(float X, float Y, float Z, byte R, byte G, byte B);

    /// <summary>The 18 free pots of the normal layout, in two staggered columns.</summary>
    public static readonly FreeSlot[] FREE =
    [
        new(-11.54f, 5.426f, 75, 0, 198, 196), new(-9.983f, 5.575f, 75, 0, 160, 0),
        new(-11.54f, 4.0f, 75, 111, 196, 27), new(-9.983f, 4.149f, 75, 190, 227, 0),
        new(-11.54f, 2.575f, 75, 197, 0, 255), new(-9.983f, 2.724f, 75, 123, 0, 255),
        new(-11.54f, 1.149f, 75, 0, 93, 255), new(-9.983f, 1.298f, 75, 31, 187, 255),
        new(-11.54f, -0.277f, 75, 255, 23, 0), new(-9.983f, -0.128f, 75, 188, 0, 43),
        new(-11.54f, -1.703f, 75, 250, 0, 133), new(-9.983f, -1.554f, 75, 255, 132, 241),
        new(-11.54f, -3.128f, 75, 151, 104, 51), new(-9.983f, -2.979f, 75, 255, 232, 0),
        new(-11.54f, -4.554f, 75, 255, 189, 12), new(-9.983f, -4.405f, 75, 255, 121, 0),
        new(-11.54f, -5.98f, 75, 156, 140, 90), new(-9.983f, -5.831f, 75, 116, 137, 156),
    ];

    /// <summary>The 10 free pots of the small layout, five on each side.</summary>
    public static readonly FreeSlot[] SmallFreeSlots =
    [
        new(Left, 5.7f, 75, 255, 216, 0), new(Left, 2.85f, 75, 0, 191, 255), new(Left, 0, 75, 227, 38, 54),
        new(Left, -2.85f, 75, 173, 255, 47), new(Left, -5.7f, 75, 128, 0, 128),
        new(Right, 5.7f, 75, 255, 165, 0), new(Right, 2.85f, 75, 141, 182, 0), new(Right, 0, 75, 255, 20, 147),
        new(Right, -2.85f, 75, 21, 96, 189), new(Right, -5.7f, 75, 150, 75, 0),
    ];

    private static float[][] InColumn(float x, float z, params float[] ys) => ys.Select(y => new[] { x, y, z }).ToArray();
}
