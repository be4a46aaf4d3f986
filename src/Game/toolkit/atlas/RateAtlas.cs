namespace Paintpots.Game;

/// <summary>The rating texture: the rating picture on top, the two application icons below.</summary>
public static class RateAtlas
{
    public static readonly float[] icon_free = [0f, 0f, 0.5f, 0.5f];
    public static readonly float[] icon_paid = [0.5f, 0f, 1f, 0.5f];
    public static readonly float[] rate = [0f, 0.5f, 1f, 1f];
    public static readonly float[] rate2 = [0.5625f, 0.5f, 1f, 1f];
}
