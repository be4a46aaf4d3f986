using System.Diagnostics;
using System.Globalization;
using System.Text;
using Paintpots.ContentBuilder.Pages.Validation;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Preview;

/// <summary>
/// Builds single drawings as pages, outside the content build, so an author sees in seconds what
/// the builder makes of a file: its regions in colour, their numbers and links, what was done for
/// the author and, when it cannot be a page, the message saying why.
/// </summary>
public static class PagePreview
{
    /// <summary>One drawing tried as a page: the page when it was built, else the refusal or the crash.</summary>
    public sealed record Result(string File, BuiltPage? Page, string? Refusal, Exception? Crash, IReadOnlyList<string> Faults, IReadOnlyList<string> Notes, TimeSpan Time)
    {
        public bool Valid => Page != null && Faults.Count == 0;

        /// <summary>One line for a list of results: the file, its state and what matters most.</summary>
        public string Summary() => string.Create(CultureInfo.InvariantCulture,
            $"{Path.GetFileName(File)}: {(Page != null ? $"{(Faults.Count == 0 ? "page" : "FAULTY page")}, {Page.Layout.Source.Palette.Count} colours, {Page.Summary.NormalCount} normal / {Page.Summary.HardCount} hard / {Page.Summary.LayeredCount} layered regions" : Crash != null ? "CRASH " + Crash.GetType().Name + ": " + Crash.Message : "refused: " + Refusal)} ({Time.TotalSeconds:0.0} s)");
    }

    public static Result Try(string file)
    {
        var watch = Stopwatch.StartNew();
        var name = PageBuilder.PackName(1);
        try
        {
            var page = PageBuilder.Build(File.ReadAllText(file, Encoding.UTF8), 1);
            var faults = PageValidator.Validate(new PackContents(name, page.Entries)).Select(f => f.Message).ToList();
            return new Result(file, page, null, null, faults, page.Layout.Source.Notes, watch.Elapsed);
        }
        catch (PageBuildException e)
        {
            return new Result(file, null, e.Message, null, [], [], watch.Elapsed);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Result(file, null, null, e, [], [], watch.Elapsed);
        }
    }

    private const int Title = 30, Pad = 8;

    /// <summary>A picture of one result: the page's row of the contact sheet under a title, or the message.</summary>
    public static byte[] Picture(Result result, SKTypeface typeface) => Sheet([result], typeface, compact: false);

    /// <summary>
    /// Several results in one picture; <paramref name="compact"/> keeps only the coloured page and
    /// the numbered regions of each, three drawings to a row.
    /// </summary>
    public static byte[] Sheet(IReadOnlyList<Result> results, SKTypeface typeface, bool compact = true)
    {
        int tileX = PageContactSheet.Gap + 4 * (PageContactSheet.TileWidth + PageContactSheet.Gap);
        int cellWidth = compact ? 2 * PageContactSheet.TileWidth + 3 * PageContactSheet.Gap : PageContactSheet.RowWidth;
        int cellHeight = Title + PageContactSheet.RowHeight;
        int columns = compact ? 3 : 1;
        int rows = (results.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cellWidth, Math.Max(1, rows) * cellHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(245, 245, 245));
        using var font = new SKFont(typeface, 18);
        using var small = new SKFont(typeface, 16);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x20, 0x20, 0x30) };
        using var alarm = new SKPaint { IsAntialias = true, Color = new SKColor(0xc0, 0x10, 0x20) };
        for (int i = 0; i < results.Count; i++)
        {
            var r = results[i];
            float x = i % columns * cellWidth, y = i / columns * cellHeight;
            string title = r.Summary();
            canvas.DrawText(Fit(title, font, cellWidth - 2 * Pad), x + Pad, y + 21, SKTextAlign.Left, font, r.Valid ? ink : alarm);
            if (r.Page == null)
            {
                float line = y + Title + 30;
                foreach (var text in Wrap(r.Refusal ?? r.Crash?.ToString() ?? "", small, cellWidth - 2 * Pad).Take(20))
                {
                    canvas.DrawText(text, x + Pad, line, SKTextAlign.Left, small, alarm);
                    line += 22;
                }
                continue;
            }
            using var row = PageContactSheet.Draw(r.Page.Entries);
            using var image = SKImage.FromBitmap(row);
            var from = compact ? SKRect.Create(tileX - PageContactSheet.Gap, 0, cellWidth, row.Height) : SKRect.Create(0, 0, row.Width, row.Height);
            canvas.DrawImage(image, from, SKRect.Create(x, y + Title, from.Width, from.Height), SKSamplingOptions.Default, null);
        }
        using var encoded = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width) return text;
        while (text.Length > 1 && font.MeasureText(text + "…") > width) text = text[..^1];
        return text + "…";
    }

    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (font.MeasureText(candidate) > width && line.Length > 0)
                {
                    yield return line;
                    line = word;
                }
                else line = candidate;
            }
            yield return line;
        }
    }
}
