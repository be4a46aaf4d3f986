/*
 * Turns one pack's entries into a single row bitmap of six tiles, for review by eye. Drawing
 * decodes the page picture, palette and region list first, then paints white tiles, the four crops
 * of the page picture, the coloured page and the numbered regions, each step over the last. Region
 * shapes and label points are in page coordinates and reach a tile through a matrix made for that
 * tile. Missing or unreadable entries leave blank tiles or magenta fills where the code has a
 * fallback for them.
 */
using System.Globalization;
using NetTopologySuite.Geometries;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Pages.Validation;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Preview;

/// <summary>
/// A review picture of built page packs: per page one row with the sheet's four pictures (hard
/// lines, first and second layered stage, finished lines) on white, the finished page in its
/// palette colours, and the normal regions with their numbers at the label points (linked
/// regions, which carry no label, in red).
/// </summary>
public static class PageContactSheet
{
    public const int TileWidth = 512;
    public const int TileHeight = 451;
    public const int Gap = 8;
    /// <summary>
    /// PagePreview's compact sheet crops the row from the fifth tile on, so the tile count and
    /// order must change together with it. With six tiles the row is 6 × 512 + 7 × 8 = 3128 pixels
    /// wide.
    /// </summary>
    public const int Tiles = 6;
    public static int RowWidth => Tiles * TileWidth + (Tiles + 1) * Gap;
    public static int RowHeight => TileHeight + 2 * Gap;

    /// <summary>One page's row, drawn from a pack file.</summary>
    public static SKBitmap Draw(string packFile) => Draw(PackContents.ReadFile(packFile).Entries);

    /// <summary>One page's row, drawn from the pack's own entries.</summary>
    public static SKBitmap Draw(IReadOnlyList<(string Name, byte[] Data)> packEntries)
    {
        var pack = new PackContents("page", packEntries);
        // The caller owns the returned bitmap and disposes it.
        var bitmap = new SKBitmap(RowWidth, RowHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xe4, 0xe4, 0xea));
        var sheet = pack.Bytes("page.bytes") is { } png ? SKBitmap.Decode(png) : null;
        var palette = Palette(pack.Text("colors"));
        var regions = Regions(pack);

        SKRect Tile(int i) => SKRect.Create(Gap + i * (TileWidth + Gap), Gap, TileWidth, TileHeight);
        var pictures = new[] { PageArea.HardPicture, PageArea.FirstStagePicture, PageArea.SecondStagePicture, PageArea.FinishedPicture };
        using var white = new SKPaint { Color = SKColors.White };
        // Without a page picture a 1 × 1 bitmap keeps this image non-null; both places that draw
        // it check the sheet first.
        using var sampled = SKImage.FromBitmap(sheet ?? new SKBitmap(1, 1));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (int i = 0; i < Tiles; i++) canvas.DrawRect(Tile(i), white);
        if (sheet != null)
            for (int i = 0; i < pictures.Length; i++)
                canvas.DrawImage(sampled, pictures[i], Tile(i), sampling, null);

        foreach (var (line, area) in regions)
        {
            using var path = PagePainter.AreaPath(area);
            path.Transform(PagePainter.PageToPixels(Tile(4)));
            using var fill = new SKPaint { IsAntialias = true, Color = line.ColorNum < palette.Count ? palette[line.ColorNum] : SKColors.Magenta };
            canvas.DrawPath(path, fill);
        }
        // Drawn after the fills so that the finished lines lie on top of the colours.
        if (sheet != null) canvas.DrawImage(sampled, PageArea.FinishedPicture, Tile(4), sampling, null);

        var numbers = PagePainter.PageToPixels(Tile(5));
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(0x88, 0x88, 0x99) };
        foreach (var (line, area) in regions)
        {
            using var path = PagePainter.AreaPath(area);
            path.Transform(numbers);
            using var tint = new SKPaint { IsAntialias = true, Color = (line.ColorNum < palette.Count ? palette[line.ColorNum] : SKColors.Magenta).WithAlpha(70) };
            canvas.DrawPath(path, tint);
            canvas.DrawPath(path, edge);
        }
        // A second pass, so that no later region's tint or edge covers a number already drawn.
        foreach (var (line, _) in regions)
        {
            var at = numbers.MapPoint((float)line.XCoord, (float)line.YCoord);
            bool linked = line.BigConected != 0;
            // Converts the label's scale from page units to tile pixels, then keeps digits between
            // 6 and 22 pixels tall.
            float height = Math.Clamp((float)line.Scale * 0.8f * TileHeight / (float)PageArea.Height, 6f, 22f);
            SegmentDigits.Draw(canvas, line.Num.ToString(CultureInfo.InvariantCulture), at, height, linked ? SKColors.Red : new SKColor(0x20, 0x20, 0x30));
        }
        sheet?.Dispose();
        return bitmap;
    }

    /// <summary>
    /// The first field of a line is skipped and the next three are red, green and blue, so "x 255 0
    /// 0" gives red. A malformed line becomes magenta instead of being dropped, which keeps the
    /// indices of later colours in step with ColorNum.
    /// </summary>
    private static List<SKColor> Palette(string? colors) =>
        (colors ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Select(f => f.Length >= 4 && byte.TryParse(f[1], CultureInfo.InvariantCulture, out var r) && byte.TryParse(f[2], CultureInfo.InvariantCulture, out var g) && byte.TryParse(f[3], CultureInfo.InvariantCulture, out var b)
                ? new SKColor(r, g, b) : SKColors.Magenta)
            .ToList();

    private static List<(RegionLine Line, Geometry Area)> Regions(PackContents pack)
    {
        var list = RegionListText.Parse(pack.Text("nums-p") ?? "0\n", 1);
        var result = new List<(RegionLine, Geometry)>();
        foreach (var line in list.Lines)
            if (pack.Area(line.Name, out _) is { } area) result.Add((line, area));
        return result;
    }
}
