namespace Paintpots.Game;

/// <summary>The part of the cell picker's texture that holds the colour cells.</summary>
public static class DigitAtlas
{
    public static readonly float[] digit = [0.0625f, 0.78125f, 0.4375f, 0.9375f];
}
