using Paintpots.Game;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// Stand-in page thumbnails until the page builder draws them from the pages themselves: a motif
/// per page in each <see cref="a_mode1"/> cell, as outlines (per play mode) or coloured ("modec").
/// </summary>
public static class Thumbnails
{
    public static byte[] Draw(int mode, bool coloured, SKTypeface face)
    {
        using var canvas = new Canvas(2048, 2048);
        var c = canvas.Sk;
        for (int page = 1; page <= 20; page++)
        {
            var cell = canvas.Rect(IconAtlases.Field<float[]>(typeof(a_mode1), $"p{page:00}"));
            var inner = SKRect.Inflate(cell, -cell.Width * 0.04f, -cell.Height * 0.04f);
            using (var paper = Paint.Fill(Paint.White)) c.DrawRoundRect(inner, 24, 24, paper);
            var motif = Widgets.Centre(inner, 0.72f);
            var colours = coloured ? Paint.Rainbow.Skip(page % 8).Concat(Paint.Rainbow).ToArray() : null;
            if (page % 2 == 1)
                ModePictures.Flower(c, motif, 5 + page % 4 + (mode == 2 ? 3 : 0), colours, face, numbered: !coloured && mode is 1 or 2 or 4);
            else
                Widgets.Inked(c, Shapes.Symbol(page / 2 % 9, motif), coloured ? Paint.Rainbow[page % 8] : Paint.White, 7);
            using var frame = Paint.Stroke(Paint.Grey, 6);
            c.DrawRoundRect(inner, 24, 24, frame);
        }
        return canvas.EncodePng();
    }
}
