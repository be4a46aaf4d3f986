using NetTopologySuite;
using NetTopologySuite.Geometries;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages;

/// <summary>
/// The fixed frame every page is built in: the page area in world units (origin at its bottom-left
/// corner, y up), the picture sheet and where its four pictures sit, and the precision grid all
/// overlays snap to so that the same source always gives the same regions.
/// </summary>
public static class PageArea
{
    public const double Width = 34.8819;
    public const double Height = 30.748;

    public const int SheetSize = 2048;
    public const int PictureWidth = 1024;
    public const int PictureHeight = 903;

    /// <summary>Overlay results are snapped to a thousandth of a world unit (a thirtieth of a pixel).</summary>
    public static readonly PrecisionModel Precision = new(1000);

    public static readonly GeometryFactory Factory =
        new NtsGeometryServices(Precision, 0).CreateGeometryFactory();

    /// <summary>Pixels of a sheet picture per world unit, across and up.</summary>
    public static float PixelsPerUnitX => (float)(PictureWidth / Width);
    public static float PixelsPerUnitY => (float)(PictureHeight / Height);

    // The picture rectangles of the sheet in pixels from its top-left corner; they are the game's
    // texture rectangles (counted from the bottom) turned to image rows.
    public static readonly SKRectI HardPicture = SKRectI.Create(0, 0, PictureWidth, PictureHeight);
    public static readonly SKRectI FirstStagePicture = SKRectI.Create(PictureWidth, 0, PictureWidth, PictureHeight);
    public static readonly SKRectI SecondStagePicture = SKRectI.Create(0, PictureHeight, PictureWidth, PictureHeight);
    public static readonly SKRectI FinishedPicture = SKRectI.Create(PictureWidth, PictureHeight, PictureWidth, PictureHeight);

    /// <summary>The whole page area as a polygon.</summary>
    public static Polygon Rectangle() => (Polygon)Factory.ToGeometry(new Envelope(0, Width, 0, Height));
}
