using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>
/// How the view meets windows of any shape. The layouts were drawn for landscape screens; on a
/// wider window the view simply shows more at the sides (the bar follows the edges), and on a
/// window narrower than a layout needs the view widens, so that the page, every pot and every
/// bar button stay whole and the picture only gets smaller: never cut.
/// </summary>
public static class ViewFit
{
    /// <summary>The narrowest aspect whose width the large layout needs: its pots and left buttons reach 1.25 view heights out.</summary>
    public const float LargeLayoutAspect = 4f / 3f;
    /// <summary>The narrowest aspect whose width the small layout needs: its pots on both sides reach 1.5 view heights out.</summary>
    public const float SmallLayoutAspect = 1.6f;

    /// <summary>Sets the main camera's narrowest aspect for the layout.</summary>
    public static void Apply(World world, bool smallLayout)
    {
        var camera = world.Find("camera")?.GetComponent<Camera>();
        if (camera != null) camera.MinimumAspect = smallLayout ? SmallLayoutAspect : LargeLayoutAspect;
    }
}
