using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>
/// The recurring pieces of the house style: soft-shadowed rounded panels, glossy pills and discs,
/// and white icons with a dark outline, all drawn into a given rectangle.
/// </summary>
public static class Widgets
{
    /// <summary>A rounded panel with a white rim, a soft gradient and a faint inner dashed seam.</summary>
    public static void Panel(SKCanvas c, SKRect r, SKColor fill, float radiusFraction = 0.09f)
    {
        var inner = SKRect.Inflate(r, -r.Width * 0.02f, -r.Height * 0.02f);
        float radius = Math.Min(r.Width, r.Height) * radiusFraction;
        using (var shadow = Paint.Fill(new SKColor(0, 0, 0, 60)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.008f);
            c.DrawRoundRect(Offset(inner, 0, r.Height * 0.01f), radius, radius, shadow);
        }
        using (var rim = Paint.Fill(Paint.White)) c.DrawRoundRect(inner, radius, radius, rim);
        var face = SKRect.Inflate(inner, -r.Width * 0.018f, -r.Width * 0.018f);
        using (var body = Paint.Vertical(face, Paint.Lighter(fill, 0.18f), fill))
            c.DrawRoundRect(face, radius * 0.85f, radius * 0.85f, body);
        var seam = SKRect.Inflate(face, -r.Width * 0.022f, -r.Width * 0.022f);
        using var dash = Paint.Stroke(Paint.Lighter(fill, 0.45f), Math.Max(2, r.Width * 0.006f));
        dash.PathEffect = SKPathEffect.CreateDash([r.Width * 0.02f, r.Width * 0.014f], 0);
        c.DrawRoundRect(seam, radius * 0.7f, radius * 0.7f, dash);
    }

    /// <summary>A glossy pill button: a darker lip below, a bright face and a highlight band on top.</summary>
    public static void Pill(SKCanvas c, SKRect r, SKColor face, SKColor lip)
    {
        float radius = r.Height / 2;
        var top = new SKRect(r.Left, r.Top, r.Right, r.Bottom - r.Height * 0.1f);
        using (var under = Paint.Fill(lip)) c.DrawRoundRect(r, radius, radius, under);
        using (var body = Paint.Vertical(top, Paint.Lighter(face, 0.15f), face)) c.DrawRoundRect(top, radius, radius * 0.92f, body);
        var gloss = new SKRect(top.Left + top.Height * 0.3f, top.Top + top.Height * 0.1f, top.Right - top.Height * 0.3f, top.MidY - top.Height * 0.05f);
        using var shine = Paint.Fill(new SKColor(255, 255, 255, 70));
        c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, shine);
    }

    /// <summary>A round button: white rim, coloured face with a highlight.</summary>
    public static void Disc(SKCanvas c, SKRect r, SKColor face)
    {
        var inner = SKRect.Inflate(r, -r.Width * 0.03f, -r.Height * 0.03f);
        using (var shadow = Paint.Fill(new SKColor(0, 0, 0, 70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.02f);
            c.DrawOval(Offset(inner, 0, r.Height * 0.02f), shadow);
        }
        using (var rim = Paint.Fill(Paint.White)) c.DrawOval(inner, rim);
        var face2 = SKRect.Inflate(inner, -r.Width * 0.07f, -r.Height * 0.07f);
        using (var body = Paint.Vertical(face2, Paint.Lighter(face, 0.22f), Paint.Darker(face, 0.08f))) c.DrawOval(face2, body);
        var gloss = new SKRect(face2.Left + face2.Width * 0.2f, face2.Top + face2.Height * 0.06f, face2.Right - face2.Width * 0.2f, face2.MidY - face2.Height * 0.05f);
        using var shine = Paint.Fill(new SKColor(255, 255, 255, 60));
        c.DrawOval(gloss, shine);
    }

    /// <summary>A rounded square tile (the settings icons' ground).</summary>
    public static void Tile(SKCanvas c, SKRect r, SKColor face)
    {
        var inner = SKRect.Inflate(r, -r.Width * 0.06f, -r.Height * 0.06f);
        float radius = inner.Width * 0.22f;
        using (var shadow = Paint.Fill(new SKColor(0, 0, 0, 60)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.02f);
            c.DrawRoundRect(Offset(inner, 0, r.Height * 0.025f), radius, radius, shadow);
        }
        using (var rim = Paint.Fill(Paint.White)) c.DrawRoundRect(inner, radius, radius, rim);
        var face2 = SKRect.Inflate(inner, -r.Width * 0.045f, -r.Height * 0.045f);
        using var body = Paint.Vertical(face2, Paint.Lighter(face, 0.2f), face);
        c.DrawRoundRect(face2, radius * 0.8f, radius * 0.8f, body);
    }

    /// <summary>Fills a shape in a colour with a dark rounded outline, the way every icon is inked.</summary>
    public static void Inked(SKCanvas c, SKPath path, SKColor fill, float outline)
    {
        if (outline > 0)
        {
            using var edge = Paint.Stroke(Paint.Ink.WithAlpha(200), outline);
            c.DrawPath(path, edge);
        }
        using var body = Paint.Fill(fill);
        c.DrawPath(path, body);
    }

    /// <summary>Text centred in a rectangle, filled and outlined, sized to the rectangle's height.</summary>
    public static void Label(SKCanvas c, SKTypeface face, string text, SKRect r, SKColor fill, SKColor outline, float heightFraction = 0.72f)
    {
        using var font = new SKFont(face, r.Height * heightFraction) { Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text, out var bounds);
        if (width > r.Width * 0.9f) font.Size *= r.Width * 0.9f / width;
        font.MeasureText(text, out bounds);
        float x = r.MidX - bounds.MidX, y = r.MidY - bounds.MidY;
        using var path = font.GetTextPath(text, new SKPoint(x, y));
        if (outline.Alpha > 0)
        {
            using var edge = Paint.Stroke(outline, font.Size * 0.14f);
            c.DrawPath(path, edge);
        }
        using var body = Paint.Fill(fill);
        c.DrawPath(path, body);
    }

    public static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    /// <summary>A square of the given fraction of a rectangle's smaller side, centred in it.</summary>
    public static SKRect Centre(SKRect r, float fraction)
    {
        float s = Math.Min(r.Width, r.Height) * fraction;
        return new SKRect(r.MidX - s / 2, r.MidY - s / 2, r.MidX + s / 2, r.MidY + s / 2);
    }
}
