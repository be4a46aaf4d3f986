/*
 * Tests the menu's thumbnail textures by drawing them from one small built page and looking at the
 * pixels. Each test decodes the PNG bytes, cuts out a page's cell through the same atlas entry the
 * menu uses, and then counts dark line pixels, compares cells or samples single points. A mismatch
 * between the drawing code and the atlas table therefore fails here too. The built page is shared
 * by the tests; the bitmaps belong to the test that decodes them.
 */
using Paintpots.ContentBuilder.Art;
using Paintpots.ContentBuilder.Pages;
using Paintpots.ContentBuilder.Pages.Output;
using Paintpots.ContentBuilder.Tests.Pages;
using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Tests.Atlas;

public sealed class ThumbnailTests
{
    // The small fixture built as page 7; every other cell has no page.
    private static readonly IReadOnlyList<BuiltPage> Pages = [PageBuilder.Build(PageFixtures.Small, 7)];

    private static SKBitmap Decode(byte[] png) => SKBitmap.Decode(png);

    /// <summary>The pixels of a page's cell, rows from the top, as the menu's atlas entry addresses them.</summary>
    private static SKColor[,] Cell(SKBitmap texture, int page)
    {
        // The field name has two digits, so page 7 is read from p07.
        var e = (float[])typeof(ThumbnailAtlas).GetField($"p{page:00}")!.GetValue(null)!;
        // Atlas v runs upwards and bitmap rows run downwards, so the top row comes from 1 - e[3].
        // Rounding the near edges up and the far edges down leaves out pixels shared with a
        // neighbour: edges at 10.3 and 20.7 give pixels 11 to 19.
        int left = (int)MathF.Ceiling(e[0] * Thumbnails.Size), top = (int)MathF.Ceiling((1 - e[3]) * Thumbnails.Size);
        int right = (int)(e[2] * Thumbnails.Size), bottom = (int)((1 - e[1]) * Thumbnails.Size);
        var pixels = new SKColor[right - left, bottom - top];
        for (int x = left; x < right; x++)
        for (int y = top; y < bottom; y++)
            pixels[x - left, y - top] = texture.GetPixel(x, y);
        return pixels;
    }

    /// <summary>
    /// The point is given as fractions from the top left; both must stay below 1, since 1 would
    /// index past the end.
    /// </summary>
    private static SKColor At(SKColor[,] cell, float fx, float fy) => cell[(int)(fx * cell.GetLength(0)), (int)(fy * cell.GetLength(1))];

    private static int Count(SKColor[,] cell, Func<SKColor, bool> test) => cell.Cast<SKColor>().Count(test);

    /// <summary>
    /// Dark in all three channels and nearly opaque. The fixture's fills do not count, because each
    /// has a channel of 0xcc or more.
    /// </summary>
    private static bool IsLine(SKColor c) => c.Alpha > 200 && c.Red < 120 && c.Green < 120 && c.Blue < 120;

    /// <summary>
    /// Pairs pixels by position and counts those whose four channel differences add up to more than
    /// 64. Slight edge smoothing is ignored: 16 in each channel makes exactly 64 and does not
    /// count.
    /// </summary>
    private static int Differences(SKColor[,] a, SKColor[,] b) => a.Cast<SKColor>().Zip(b.Cast<SKColor>())
        .Count(p => Math.Abs(p.First.Red - p.Second.Red) + Math.Abs(p.First.Green - p.Second.Green) + Math.Abs(p.First.Blue - p.Second.Blue) + Math.Abs(p.First.Alpha - p.Second.Alpha) > 64);

    [Fact]
    public void A_built_page_shows_its_lines_per_mode_and_its_colours_in_its_own_cell()
    {
        using var finished = Decode(Thumbnails.Outlines(PagePicture.Finished, Pages));
        using var hard = Decode(Thumbnails.Outlines(PagePicture.Hard, Pages));
        using var coloured = Decode(Thumbnails.Coloured(Pages));
        var (lines, hardLines, colours) = (Cell(finished, 7), Cell(hard, 7), Cell(coloured, 7));

        Assert.True(Count(lines, IsLine) > 2000, "the finished lines are drawn");
        Assert.True(Count(hardLines, IsLine) > Count(lines, IsLine), "the hard lines add cuts");
        Assert.True(Differences(lines, hardLines) > 500, "the hard tile is not the finished one");
        // The page stands upright in the cell: sky at the top left, the red ball's middle white in the outlines.
        Assert.Equal(SKColors.White, At(lines, 0.1f, 0.1f));
        Assert.Equal(SKColors.White, At(lines, 0.3f, 0.34f));
        Assert.Equal(new SKColor(0x33, 0x99, 0xff), At(colours, 0.1f, 0.1f));
        Assert.Equal(new SKColor(0xff, 0x33, 0x33), At(colours, 0.3f, 0.34f));
        Assert.Equal(new SKColor(0x33, 0xcc, 0x33), At(colours, 0.5f, 0.9f));
        // The coloured tile carries the same lines, so the overlay fades in over the outlines without a shift.
        Assert.True(Count(colours, IsLine) > Count(lines, IsLine) * 0.9);
    }

    [Fact]
    public void The_layered_modes_show_the_page_they_start_with_layer_0_alone()
    {
        // Modes 4 and 5 share a picture, so drawing one of them below covers both.
        Assert.Equal(Thumbnails.PictureOf(4), Thumbnails.PictureOf(5));
        using var finished = Decode(Thumbnails.Outlines(Thumbnails.PictureOf(1), Pages));
        using var layered = Decode(Thumbnails.Outlines(Thumbnails.PictureOf(4), Pages));
        var (lines, start) = (Cell(finished, 7), Cell(layered, 7));

        // The lower bound shows that the starting layer is drawn at all; the upper bound below
        // shows that later layers are left out.
        Assert.True(Count(start, IsLine) > 500, "the sky and grass edge is drawn");
        // The red ball and the window are not there yet: the tile has fewer lines than the finished page.
        Assert.True(Count(start, IsLine) < Count(lines, IsLine) * 0.8);
        Assert.True(Differences(lines, start) > 500);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(20)]
    public void A_page_without_a_source_is_the_same_empty_tile_in_every_texture(int page)
    {
        using var finished = Decode(Thumbnails.Outlines(PagePicture.Finished, Pages));
        using var hard = Decode(Thumbnails.Outlines(PagePicture.Hard, Pages));
        using var coloured = Decode(Thumbnails.Coloured(Pages));
        // With no pages at all, this texture shows what a cell looks like when page 7 has not been
        // drawn beside it.
        using var none = Decode(Thumbnails.Coloured([]));
        var empty = Cell(finished, page);

        // An empty tile is still a painted, opaque tile, not a transparent hole.
        Assert.Equal(255, At(empty, 0.5f, 0.2f).Alpha);
        Assert.Equal(0, Count(empty, IsLine));
        // Without this check the comparisons below would also pass if every cell came out empty.
        Assert.True(Differences(empty, Cell(finished, 7)) > 2000, "a built page's tile is not the empty one");
        foreach (var other in new[] { hard, coloured, none })
            Assert.Equal(0, Differences(empty, Cell(other, page)));
    }
}
