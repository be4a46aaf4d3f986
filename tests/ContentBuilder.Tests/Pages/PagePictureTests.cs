/*
 * Checks the drawn output of the small page by reading single pixels at places known from the
 * fixture's shapes. The first test decodes the line sheet from the pack and looks at each stage's
 * picture; the second draws the contact sheet from the same kind of entries and looks at the
 * painted page. Shared points are given in picture pixels and moved to the sheet by At.
 */
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Preview;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Tests.Pages;

public sealed class PagePictureTests
{
    // The small fixture's ball: layer 1, centre (300, 300), radius 150 in picture pixels.
    private static readonly SKPointI BallEdge = new(150, 300), BallCentre = new(300, 300);

    /// <summary>
    /// Adds the picture's corner to a point inside it, so one point can be tried in each picture.
    /// </summary>
    private static SKColor At(SKBitmap sheet, SKRectI picture, SKPointI p) => sheet.GetPixel(picture.Left + p.X, picture.Top + p.Y);

    [Fact]
    public void Each_picture_of_the_sheet_shows_the_lines_of_its_stage_at_its_place()
    {
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        using var sheet = SKBitmap.Decode(built.Entries.Single(e => e.Name == "page.bytes").Data);

        foreach (var picture in new[] { PageArea.FinishedPicture, PageArea.SecondStagePicture, PageArea.HardPicture })
        {
            // The point's x is 300 − 150, on the circle itself. A limit of 200 instead of 255
            // allows for a softened edge.
            Assert.True(At(sheet, picture, BallEdge).Alpha > 200, "the ball's edge is drawn");
            Assert.Equal(0, At(sheet, picture, BallCentre).Alpha);
        }
        // The first stage shows layer 0 only: no ball yet, but the grass line at y 600.
        Assert.Equal(0, At(sheet, PageArea.FirstStagePicture, BallEdge).Alpha);
        Assert.True(At(sheet, PageArea.FirstStagePicture, new SKPointI(512, 600)).Alpha > 200);
        // Nothing is drawn below the four pictures.
        Assert.Equal(0, sheet.GetPixel(512, 2 * PageArea.PictureHeight + 20).Alpha);
    }

    [Fact]
    public void The_contact_sheet_paints_the_finished_page_upright_in_its_colours()
    {
        var built = PageBuilder.Build(PageFixtures.Small, 7);
        using var row = PageContactSheet.Draw(built.Entries);
        Assert.Equal((PageContactSheet.RowWidth, PageContactSheet.RowHeight), (row.Width, row.Height));

        float scale = PageContactSheet.TileWidth / (float)PageArea.PictureWidth;
        // Skips the leading gap and four tiles with their gaps to reach the fifth tile, then
        // scales the point down.
        SKColor Finished(int x, int y) => row.GetPixel(
            PageContactSheet.Gap + 4 * (PageContactSheet.TileWidth + PageContactSheet.Gap) + (int)(x * scale),
            PageContactSheet.Gap + (int)(y * scale));
        // Grass at y 800 and sky at y 100 would change places in an upside-down picture. The
        // expected colours are fully opaque.
        Assert.Equal(new SKColor(0xff, 0x33, 0x33), Finished(300, 250));
        Assert.Equal(new SKColor(0x33, 0xcc, 0x33), Finished(100, 800));
        Assert.Equal(new SKColor(0x33, 0x99, 0xff), Finished(100, 100));
    }
}
