namespace Paintpots.Engine;

/// <summary>
/// One character of a font atlas, in font units where the line height is 1: the atlas rectangle
/// (normalised, (U0, V0) its bottom-left and (U1, V1) its top-right corner, v from the bottom), the
/// quad's bottom-left corner relative to the pen on the baseline (y up), its size, and how far the
/// pen moves. Characters without ink, such as the space, have a zero size and only advance.
/// </summary>
public readonly record struct Glyph(
    int CodePoint,
    float U0, float V0, float U1, float V1,
    float OffsetX, float OffsetY, float Width, float Height,
    float Advance);
