using Paintpots.ContentBuilder.Building;
using Paintpots.ContentBuilder.Pages.Preview;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// "contact-sheet.png" beside the assets folder (artifacts/contact-sheet.png), for the content's authors to look over: first a row per page (its
/// line pictures, finished colours and numbered regions), then every picture of the build on a
/// checkerboard (so that transparency shows), titled. The game never loads it.
/// </summary>
public static class ContactSheet
{
    public const string File = "contact-sheet.png";
    private const int Cell = 480, Title = 28, Columns = 6;

    public static void Run(BuildContext context)
    {
        var items = context.Sheet;
        int pagesHeight = context.Pages.Count * (Title + PageContactSheet.RowHeight);
        int rows = (items.Count + Columns - 1) / Columns;
        using var canvas = new Canvas(Math.Max(Columns * Cell, PageContactSheet.RowWidth), pagesHeight + rows * (Cell + Title));
        var c = canvas.Sk;
        c.Clear(new SKColor(245, 245, 245));
        using var font = new SKFont(context.Typeface, 20);
        using var ink = Paint.Fill(Paint.Ink);
        // The pages come first: per page its four line pictures, the finished colours and the numbered regions.
        for (int i = 0; i < context.Pages.Count; i++)
        {
            var page = context.Pages[i];
            float y = i * (Title + PageContactSheet.RowHeight);
            c.DrawText(Pages.PageBuilder.PackName(page.Summary.Page), 8, y + 21, SKTextAlign.Left, font, ink);
            using var row = PageContactSheet.Draw(page.Entries);
            using var rowImage = SKImage.FromBitmap(row);
            c.DrawImage(rowImage, 0, y + Title, SKSamplingOptions.Default, null);
        }
        for (int i = 0; i < items.Count; i++)
        {
            float x = i % Columns * Cell, y = pagesHeight + i / Columns * (Cell + Title);
            c.DrawText(items[i].Title, x + 8, y + 21, SKTextAlign.Left, font, ink);
            var box = new SKRect(x + 8, y + Title, x + Cell - 8, y + Title + Cell - 16);
            Checker(c, box);
            // Font atlases are white ink; show them on dark paper.
            if (items[i].Title.StartsWith("fonts/", StringComparison.Ordinal))
                using (var paper = Paint.Fill(Paint.Ink)) c.DrawRect(box, paper);
            using var image = SKImage.FromEncodedData(items[i].Png);
            float scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
            var target = SKRect.Create(box.Left, box.Top, image.Width * scale, image.Height * scale);
            using var paint = new SKPaint();
            c.DrawImage(image, target, new SKSamplingOptions(image.Width <= 64 ? SKFilterMode.Nearest : SKFilterMode.Linear), paint);
        }
        context.Output.AddExtra(File, canvas.EncodePng());
    }

    private static void Checker(SKCanvas c, SKRect r)
    {
        using var light = Paint.Fill(new SKColor(225, 225, 225));
        using var dark = Paint.Fill(new SKColor(200, 200, 200));
        c.DrawRect(r, light);
        for (float y = r.Top, j = 0; y < r.Bottom; y += 16, j++)
        for (float x = r.Left + (j % 2) * 16; x < r.Right; x += 32)
            c.DrawRect(new SKRect(x, y, Math.Min(x + 16, r.Right), Math.Min(y + 16, r.Bottom)), dark);
    }
}
