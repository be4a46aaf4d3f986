using Paintpots.Engine;

namespace Paintpots.Game;

public static partial class Toolkit
{
    /// <summary>
    /// Packs four small values into one int, one byte each, <paramref name="b1"/> in the lowest
    /// byte. Each value is clamped to 0..255 first; a <paramref name="b4"/> of 128 or more gives a
    /// negative int, as the bits fall.
    /// </summary>
    public static int PackBytes(int b1, int b2, int b3, int b4) =>
        unchecked(Clamp(b1) | Clamp(b2) << 8 | Clamp(b3) << 16 | Clamp(b4) << 24);

    /// <summary>Byte <paramref name="pos"/> (1 lowest … 4 highest) of <paramref name="v"/>; 0 for any other position.</summary>
    public static byte ByteOf(int v, int pos) =>
        pos is >= 1 and <= 4 ? (byte)(v >> ((pos - 1) * 8)) : (byte)0;

    /// <summary>Whether the two colours agree in all four channels, alpha included.</summary>
    public static bool SameColour(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static int Clamp(int b) => Math.Clamp(b, 0, 255);
}
