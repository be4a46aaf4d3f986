namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// The screen a page is judged on: a 1280 × 720 window at 96 dots per inch in the normal layout,
/// where the page lies 46.1 units in front of the camera, whose view is 2·20.7804/50 of that
/// distance high. One world unit is then about 18.8 pixels, or 5 mm.
/// </summary>
public static class ReferenceScreen
{
    public const double WindowHeight = 720;
    public const double DotsPerInch = 96;
    public const double PageDistance = 100 - 53.9;

    public const double PixelsPerUnit = WindowHeight / (2 * PageDistance * 20.7804 / 50);
    public const double MillimetresPerUnit = 25.4 / DotsPerInch * PixelsPerUnit;

    /// <summary>The narrowest region a young child's fingertip still hits on purpose, in millimetres.</summary>
    public const double MinTapMillimetres = 3.5;

    /// <summary>
    /// The same in world units, as the diameter of the largest circle that fits in a region: a
    /// region a child must tap holds a circle at least this wide (about 0.70 units).
    /// </summary>
    public const double MinTapAcross = MinTapMillimetres / MillimetresPerUnit;

    public static double Millimetres(double units) => units * MillimetresPerUnit;
}
