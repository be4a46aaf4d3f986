/*
 * Builds vector outlines from a target rectangle and returns them as paths for the caller to fill
 * or stroke. Polygon shapes are laid out with sharp corners and then passed through Rounded, while
 * curved ones are built directly from ovals and cubics. Symbol maps an index to one of these
 * shapes after insetting the rectangle. Coordinates follow the canvas, with y growing downwards,
 * so an angle of -π/2 points up and growing angles run clockwise.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Art;

/// <summary>Outlines of the shapes the pictures are made of, each fitted into a rectangle.</summary>
public static class Shapes
{
    /// <summary>
    /// Alternates outer and inner vertices, starting at the top. The centre sits 4% low because the
    /// lowest tips of a five-pointed star reach only 0.81 of the radius, which would leave it
    /// looking too high.
    /// </summary>
    public static SKPath Star(SKRect r, int points = 5, float inner = 0.48f)
    {
        var path = new SKPathBuilder();
        float cx = r.MidX, cy = r.MidY + r.Height * 0.04f, radius = Math.Min(r.Width, r.Height) / 2;
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points, rr = i % 2 == 0 ? radius : radius * inner;
            var p = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return Rounded(path.Snapshot(), radius * 0.12f);
    }

    /// <summary>
    /// Two mirrored curves join the bottom tip to the notch a quarter of the way down. Some control
    /// points lie outside the rectangle, but the curves themselves stay inside it.
    /// </summary>
    public static SKPath Heart(SKRect r)
    {
        var path = new SKPathBuilder();
        float w = r.Width, h = r.Height;
        path.MoveTo(r.MidX, r.Bottom - h * 0.06f);
        path.CubicTo(r.Left - w * 0.1f, r.Top + h * 0.55f, r.Left + w * 0.1f, r.Top - h * 0.05f, r.MidX, r.Top + h * 0.25f);
        path.CubicTo(r.Right - w * 0.1f, r.Top - h * 0.05f, r.Right + w * 0.1f, r.Top + h * 0.55f, r.MidX, r.Bottom - h * 0.06f);
        path.Close();
        return path.Snapshot();
    }

    public static SKPath Cog(SKRect r, int teeth = 8)
    {
        var path = new SKPathBuilder();
        float cx = r.MidX, cy = r.MidY, outer = Math.Min(r.Width, r.Height) / 2, inner = outer * 0.76f;
        // Each tooth takes four steps, two on the outer radius and two on the inner. Eight teeth
        // give 32 vertices, 11.25° apart, and the single step between radii makes the sloping
        // flanks.
        int steps = teeth * 4;
        for (int i = 0; i < steps; i++)
        {
            float a = i * 2 * MathF.PI / steps;
            float rr = (i % 4) is 0 or 1 ? outer : inner;
            var p = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        var rounded = Rounded(path.Snapshot(), outer * 0.08f);
        var hole = new SKPathBuilder();
        hole.AddCircle(cx, cy, outer * 0.32f);
        // The hole is cut after rounding so its edge stays a plain circle; if the path operation
        // fails, the solid cog is returned.
        return rounded.Op(hole.Snapshot(), SKPathOp.Difference) ?? rounded;
    }

    /// <summary>
    /// Fills the whole rectangle, so it is a true circle only when r is square.
    /// </summary>
    public static SKPath Circle(SKRect r)
    {
        var p = new SKPathBuilder();
        p.AddOval(r);
        return p.Snapshot();
    }

    /// <summary>
    /// A radius of half the shorter side makes the ends full semicircles.
    /// </summary>
    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(r, radius, radius);
        return p.Snapshot();
    }

    public static SKPath Triangle(SKRect r)
    {
        var p = new SKPathBuilder();
        p.MoveTo(r.MidX, r.Top);
        p.LineTo(r.Right, r.Bottom);
        p.LineTo(r.Left, r.Bottom);
        p.Close();
        return Rounded(p.Snapshot(), r.Width * 0.1f);
    }

    public static SKPath Diamond(SKRect r)
    {
        var p = new SKPathBuilder();
        p.MoveTo(r.MidX, r.Top);
        p.LineTo(r.Right, r.MidY);
        p.LineTo(r.MidX, r.Bottom);
        p.LineTo(r.Left, r.MidY);
        p.Close();
        return Rounded(p.Snapshot(), r.Width * 0.08f);
    }

    public static SKPath Moon(SKRect r)
    {
        var outer = Circle(r);
        // The bite reaches past the top and right edges, leaving a crescent that is thick at the
        // left and bottom.
        var bite = Circle(new SKRect(r.Left + r.Width * 0.32f, r.Top - r.Height * 0.08f, r.Right + r.Width * 0.2f, r.Bottom - r.Height * 0.25f));
        return outer.Op(bite, SKPathOp.Difference) ?? outer;
    }

    public static SKPath Flower(SKRect r)
    {
        var p = new SKPathBuilder();
        float cx = r.MidX, cy = r.MidY, rad = Math.Min(r.Width, r.Height) / 2, petal = rad * 0.36f;
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            p.AddCircle(cx + (rad - petal) * MathF.Cos(a), cy + (rad - petal) * MathF.Sin(a), petal);
        }
        p.AddCircle(cx, cy, rad * 0.4f);
        var flower = p.Snapshot();
        // Neighbouring petals stay just apart (centres 0.75 rad, width 0.72 rad) and join only
        // through the middle disc. Merging removes the arcs inside the shape, which a stroked
        // outline would otherwise show.
        return flower.Simplify() ?? flower;
    }

    public static SKPath Drop(SKRect r)
    {
        var p = new SKPathBuilder();
        float w = r.Width;
        p.MoveTo(r.MidX, r.Top);
        p.CubicTo(r.MidX + w * 0.2f, r.Top + r.Height * 0.3f, r.Right, r.Top + r.Height * 0.45f, r.Right, r.Top + r.Height * 0.66f);
        // The half circle spans the full width and runs clockwise from right to left through the
        // bottom. With forceMoveTo false it stays in the same contour, so in a narrow rectangle a
        // straight side bridges the gap from the curve's end.
        p.ArcTo(new SKRect(r.Left, r.Bottom - w, r.Right, r.Bottom), 0, 180, false);
        p.CubicTo(r.Left, r.Top + r.Height * 0.45f, r.MidX - w * 0.2f, r.Top + r.Height * 0.3f, r.MidX, r.Top);
        p.Close();
        return p.Snapshot();
    }

    /// <summary>The nine label symbols, in code-point order.</summary>
    public static SKPath Symbol(int index, SKRect r)
    {
        // The margin is common to the symbols; the square shrinks further and the drop is narrowed
        // to 70% of the width. Index 8 and any value outside 0 to 7 give the drop.
        var inset = SKRect.Inflate(r, -r.Width * 0.04f, -r.Height * 0.04f);
        return index switch
        {
            0 => Circle(inset),
            1 => RoundRect(SKRect.Inflate(inset, -r.Width * 0.06f, -r.Height * 0.06f), r.Width * 0.12f),
            2 => Triangle(inset),
            3 => Star(inset),
            4 => Heart(inset),
            5 => Diamond(inset),
            6 => Moon(inset),
            7 => Flower(inset),
            _ => Drop(new SKRect(inset.Left + inset.Width * 0.15f, inset.Top, inset.Right - inset.Width * 0.15f, inset.Bottom)),
        };
    }

    /// <summary>Softens a polygon's corners.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        // GetFillPath bakes the corner effect into real geometry, so the result can be outlined or
        // combined with other paths after the effect is disposed. If it reports false, the caller
        // gets the same path object it passed in.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        return paint.GetFillPath(path, result) ? result.Detach() : path;
    }
}
