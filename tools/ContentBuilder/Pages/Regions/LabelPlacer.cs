using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Geometries;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Puts a region's label at the centre of the largest circle that fits inside it and sizes the
/// label to that circle. A label of size s is a quad about s world units across, drawn at 0.8 s
/// (1.36 s with large labels); an operation label adds two quads 0.7 (across) or 0.84 (down) quad
/// sizes to either side, so its form is chosen by whether that wider box fits around the centre.
/// </summary>
public static class LabelPlacer
{
    /// <summary>Largest label size; a bigger digit would crowd a four-year-old's picture.</summary>
    public const double MaxScale = 2.0;
    /// <summary>The label stays this fraction of the free radius so that it clears the region's edge.</summary>
    public const double Margin = 0.95;
    public const double NormalDraw = 0.8;
    public const double LargeDraw = 0.8 * 1.7;
    private const double Tolerance = 0.005;

    public static RegionLabel Place(Polygon area)
    {
        var circle = new MaximumInscribedCircle(area, Tolerance);
        var centre = circle.GetCenter().Coordinate;
        double radius = circle.GetRadiusLine().Length;
        double scale = Round(Math.Min(radius * Margin, MaxScale));
        double x = Round(centre.X), y = Round(centre.Y);
        return new RegionLabel(x, y, radius, scale, Form(area, x, y, scale * NormalDraw), Form(area, x, y, scale * LargeDraw));
    }

    /// <summary>The radius of the largest circle inside <paramref name="area"/>.</summary>
    public static double FreeRadius(Polygon area) => new MaximumInscribedCircle(area, Tolerance).GetRadiusLine().Length;

    /// <summary>2 when an across operation fits, 3 when only a downward one does, else 1.</summary>
    private static int Form(Polygon area, double x, double y, double size)
    {
        if (area.Covers(Box(x, y, 1.2 * size, 0.5 * size))) return 2;
        if (area.Covers(Box(x, y, 0.5 * size, 1.34 * size))) return 3;
        return 1;
    }

    private static Geometry Box(double x, double y, double halfWidth, double halfHeight) =>
        PageArea.Factory.ToGeometry(new Envelope(x - halfWidth, x + halfWidth, y - halfHeight, y + halfHeight));

    // Three decimals are what the region line keeps; rounding here makes the built label the written one.
    private static double Round(double v) => Math.Round(v, 3, MidpointRounding.ToZero);
}
