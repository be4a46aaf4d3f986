/*
 * Walks a path verb by verb and samples its curves at evenly spaced parameter values. Flatten
 * keeps the contour in progress in a list that a move starts and later verbs extend; for a curve,
 * Segments picks the number of points from the control points and Conic or Cubic computes each
 * one. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Paintpots.ContentBuilder.Pages.Svg;

/// <summary>
/// Turns a path's curves into point lists, one per contour, with a segment every few user units
/// so that circles stay round at the picture's resolution.
/// </summary>
public static class PathFlattener
{
    private const float Step = 3f;
    /// <summary>
    /// A control polygon longer than 64 × 3 = 192 units still gets 64 segments, which are then
    /// longer than Step.
    /// </summary>
    private const int MaxSegments = 64;

    /// <summary>One contour: its points and whether the path closed it.</summary>
    public sealed record Contour(List<SKPoint> Points, bool Closed);

    public static List<Contour> Flatten(SKPath path)
    {
        var contours = new List<Contour>();
        List<SKPoint>? current = null;
        using var it = path.CreateRawIterator();
        var p = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(p)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    current = [p[0]];
                    contours.Add(new Contour(current, false));
                    break;
                // p[0] is where the verb starts, already the contour's last point, so only what
                // follows it is added.
                case SKPathVerb.Line:
                    current?.Add(p[1]);
                    break;
                case SKPathVerb.Quad:
                    // A quadratic is a conic of weight 1. The lambda reads p, which the next call
                    // to Next refills, so AddCurve must compute its points at once.
                    AddCurve(current, Segments(p[0], p[1], p[2]), t => Conic(p[0], p[1], p[2], 1f, t));
                    break;
                case SKPathVerb.Conic:
                    float w = it.ConicWeight();
                    AddCurve(current, Segments(p[0], p[1], p[2]), t => Conic(p[0], p[1], p[2], w, t));
                    break;
                case SKPathVerb.Cubic:
                    AddCurve(current, Segments(p[0], p[1], p[2], p[3]), t => Cubic(p[0], p[1], p[2], p[3], t));
                    break;
                case SKPathVerb.Close:
                    // The copy shares its point list with current, and closing adds no point.
                    if (contours.Count > 0) contours[^1] = contours[^1] with { Closed = true };
                    break;
            }
        }
        return contours;
    }

    private static void AddCurve(List<SKPoint>? points, int segments, Func<float, SKPoint> at)
    {
        if (points == null) return;
        for (int i = 1; i <= segments; i++) points.Add(at(i / (float)segments));
    }

    /// <summary>
    /// The control polygon is at least as long as the curve: legs of 10 and 11 units give 21 / 3 =
    /// 7 segments.
    /// </summary>
    private static int Segments(params SKPoint[] control)
    {
        float length = 0;
        for (int i = 1; i < control.Length; i++) length += SKPoint.Distance(control[i - 1], control[i]);
        return Math.Clamp((int)MathF.Ceiling(length / Step), 1, MaxSegments);
    }

    private static SKPoint Conic(SKPoint a, SKPoint b, SKPoint c, float w, float t)
    {
        float u = 1 - t;
        // Dividing by d makes the weights sum to 1; with w = 1 and t = 0.5 they are 0.25, 0.5 and
        // 0.25.
        float ka = u * u, kb = 2 * w * t * u, kc = t * t, d = ka + kb + kc;
        return new SKPoint((ka * a.X + kb * b.X + kc * c.X) / d, (ka * a.Y + kb * b.Y + kc * c.Y) / d);
    }

    private static SKPoint Cubic(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1 - t;
        float ka = u * u * u, kb = 3 * u * u * t, kc = 3 * u * t * t, kd = t * t * t;
        return new SKPoint(ka * a.X + kb * b.X + kc * c.X + kd * d.X, ka * a.Y + kb * b.Y + kc * c.Y + kd * d.Y);
    }
}
