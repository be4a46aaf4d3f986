namespace Paintpots.Engine;

/// <summary>
/// One character of a font atlas, in font units where the line height is 1: the atlas rectangle
/// (normalised, v from the bottom), the quad's offset from the pen on the baseline, its size, and
/// how far the pen moves.
/// </summary>
public readonly record struct Glyph(
    int CodePoint,
    float U0, float V0, float U1, float V1,
    float OffsetX, float OffsetY, float Width, float Height,
    float Advance);
