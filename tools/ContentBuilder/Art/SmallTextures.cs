using Paintpots.ContentBuilder.Building;
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The colour pickers, the empty page texture, the pointer image and the particle sprites.
/// </summary>
public static class SmallTextures
{
    /// <summary>The cell picker's colours: twelve columns (hues, then brown and grey) by five rows, light to dark.</summary>
    public static readonly SKColor[] CellColumns =
    [
        new(230, 30, 40), new(255, 120, 0), new(255, 200, 0), new(250, 240, 60), new(140, 210, 30), new(20, 160, 60),
        new(0, 190, 190), new(20, 130, 240), new(40, 60, 200), new(140, 60, 220), new(230, 60, 170), new(140, 90, 50),
    ];

    public static void Run(BuildContext context)
    {
        context.AddTexture("menu.pak/palitra/analog", Analog());
        context.AddTexture("menu.pak/palitra/digit", Digit());
        using (var empty = new Canvas(4, 4)) context.AddTexture("interface.pak/void", empty.EncodePng());
        context.AddTexture("interface.pak/kursor", Pointer());
        context.AddTexture("interface.pak/sparkle", Sprite(c =>
        {
            using var glow = Paint.Fill(SKColors.White.WithAlpha(90));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawCircle(32, 32, 16, glow);
            Widgets.Inked(c, Shapes.Star(new SKRect(6, 6, 58, 58), 4, 0.35f), SKColors.White, 0);
        }));
        context.AddTexture("interface.pak/confetti", Sprite(c =>
            Widgets.Inked(c, Shapes.RoundRect(new SKRect(14, 20, 50, 44), 8), SKColors.White, 0)));
        context.AddTexture("interface.pak/bubble", Sprite(c =>
        {
            using var body = Paint.Fill(SKColors.White.WithAlpha(60));
            c.DrawCircle(32, 32, 26, body);
            using var rim = Paint.Stroke(SKColors.White.WithAlpha(220), 4);
            c.DrawCircle(32, 32, 26, rim);
            using var shine = Paint.Fill(SKColors.White);
            c.DrawOval(new SKRect(18, 16, 30, 26), shine);
        }));
    }

    /// <summary>A smooth field: hue from left to right, white at the top through full colour to dark at the bottom.</summary>
    private static byte[] Analog()
    {
        const int w = 512, h = 256;
        using var canvas = new Canvas(w, h);
        using var pixels = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var hue = SKColor.FromHsv(x * 360f / w, 100, 100);
            float t = (float)y / (h - 1);
            var colour = t < 0.5f ? Paint.Mix(SKColors.White, hue, t * 2) : Paint.Mix(hue, new SKColor(30, 20, 40), (t - 0.5f) * 1.6f);
            pixels.SetPixel(x, y, colour.WithAlpha(255));
        }
        DrawExact(canvas, pixels);
        return canvas.EncodePng();
    }

    /// <summary>
    /// The 32 × 32 cell texture: the picker reads texels x 2 … 13 and y 25 … 29 counted from the
    /// bottom row, so the cells sit there; the rest repeats the neighbouring cell so edges blend softly.
    /// </summary>
    private static byte[] Digit()
    {
        using var pixels = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            int column = Math.Clamp(x - 2, 0, 11), rowFromBottom = Math.Clamp(y - 25, 0, 4);
            pixels.SetPixel(x, 31 - y, Cell(column, rowFromBottom));
        }
        using var canvas = new Canvas(32, 32);
        DrawExact(canvas, pixels);
        return canvas.EncodePng();
    }

    /// <summary>The cell colour: the top row (4 from the bottom) lightest, the bottom row darkest; the brown column ends in black and white.</summary>
    public static SKColor Cell(int column, int rowFromBottom)
    {
        if (column == 11)
            return rowFromBottom switch { 4 => SKColors.White, 3 => new SKColor(200, 200, 205), 2 => new SKColor(140, 90, 50), 1 => new SKColor(90, 90, 95), _ => SKColors.Black };
        var baseColour = CellColumns[column];
        return rowFromBottom switch
        {
            4 => Paint.Mix(baseColour, SKColors.White, 0.6f),
            3 => Paint.Mix(baseColour, SKColors.White, 0.3f),
            2 => baseColour,
            1 => Paint.Mix(baseColour, SKColors.Black, 0.25f),
            _ => Paint.Mix(baseColour, SKColors.Black, 0.5f),
        };
    }

    // Texels copied one to one, no filtering.
    private static void DrawExact(Canvas canvas, SKBitmap pixels)
    {
        using var image = SKImage.FromBitmap(pixels);
        canvas.Sk.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>The system pointer: a rounded arrow with its tip (the hot spot) at the top-left corner.</summary>
    private static byte[] Pointer()
    {
        using var canvas = new Canvas(48, 48);
        using var path = new SKPathBuilder();
        path.MoveTo(3, 3); path.LineTo(3, 38); path.LineTo(13, 29); path.LineTo(21, 44);
        path.LineTo(28, 41); path.LineTo(20, 26); path.LineTo(33, 25); path.Close();
        var arrow = Shapes.Rounded(path.Snapshot(), 3);
        using (var edge = Paint.Stroke(Paint.Ink, 4)) canvas.Sk.DrawPath(arrow, edge);
        using (var body = Paint.Fill(Paint.Sun)) canvas.Sk.DrawPath(arrow, body);
        return canvas.EncodePng();
    }

    private static byte[] Sprite(Action<SKCanvas> draw)
    {
        using var canvas = new Canvas(64, 64);
        draw(canvas.Sk);
        return canvas.EncodePng();
    }
}
