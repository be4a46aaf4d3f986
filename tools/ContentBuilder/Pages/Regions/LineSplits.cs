using NetTopologySuite.Geometries;
using NetTopologySuite.Index.Strtree;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Lines a drawing draws across a filled shape (a leaf's veins, the bars of a window, a belt
/// across a coat) split it where they cross it from edge to edge: a child sees two parts there.
/// A line that ends inside a shape leaves it whole; a piece too small for a number goes back to
/// the piece beside it.
/// </summary>
public static class LineSplits
{
    /// <summary>Work beyond which a drawing's lines are left as lines: shapes times lines that reach them.</summary>
    public const int MaxPairs = 20_000;

    public static PageSource Apply(PageSource source)
    {
        if (source.Details.Count == 0 || source.Shapes.Count == 0) return source;
        var index = new STRtree<int>();
        for (int d = 0; d < source.Details.Count; d++)
            if (!source.Details[d].Lines.IsEmpty) index.Insert(source.Details[d].Lines.EnvelopeInternal, d);
        index.Build();
        // Lines drawn after a shape lie on it; those drawn before are covered by it.
        var over = source.Shapes.Select((s, i) => index.Query(s.Area.EnvelopeInternal).Where(d => source.Details[d].ShapesBefore > i).Order().ToList()).ToList();
        if (over.Sum(o => o.Count) > MaxPairs) return source;

        var reaching = source.Details.Select(d => Reaching(d.Lines)).ToList();
        var pieces = source.Shapes.AsParallel().AsOrdered().Select((s, i) => Split(s, over[i].Select(d => reaching[d]).ToList())).ToList();
        if (pieces.All(p => p.Count == 1)) return source;
        // Lines keep lying on the same shapes, now counted in pieces.
        var before = new int[source.Shapes.Count + 1];
        for (int i = 0; i < pieces.Count; i++) before[i + 1] = before[i] + pieces[i].Count;
        var details = source.Details.Select(d => d with { ShapesBefore = before[Math.Min(d.ShapesBefore, pieces.Count)] }).ToList();
        return source.With(pieces.SelectMany(p => p).ToList(), details: details);
    }

    /// <summary>
    /// How far past its ends a line still reaches an edge: a pen stops a little short, a vein well
    /// short of a leaf's tip. A share of the line's own length, at least and at most so many world units.
    /// </summary>
    public const double EndReachShare = 0.15, MinEndReach = 0.35, MaxEndReach = 2.5;

    // Each open line runs on a little past both ends, straight on, so one drawn up to an edge cuts there.
    private static Geometry Reaching(Geometry lines)
    {
        var extended = new List<LineString>();
        for (int k = 0; k < lines.NumGeometries; k++)
        {
            if (lines.GetGeometryN(k) is not LineString line || line.NumPoints < 2) continue;
            if (line.IsClosed) { extended.Add(line); continue; }
            var points = line.Coordinates.ToList();
            double reach = Math.Clamp(EndReachShare * line.Length, MinEndReach, MaxEndReach);
            points.Insert(0, Beyond(points[0], points[1], reach));
            points.Add(Beyond(points[^1], points[^2], reach));
            extended.Add(PageArea.Factory.CreateLineString(points.ToArray()));
        }
        return PageArea.Factory.CreateMultiLineString(extended.ToArray());
    }

    private static Coordinate Beyond(Coordinate end, Coordinate next, double reach)
    {
        double dx = end.X - next.X, dy = end.Y - next.Y, length = Math.Sqrt(dx * dx + dy * dy);
        if (length <= 0) return end.Copy();
        var c = new Coordinate(end.X + dx / length * reach, end.Y + dy / length * reach);
        PageArea.Precision.MakePrecise(c);
        return c;
    }

    private static List<PageShape> Split(PageShape shape, List<Geometry> lines)
    {
        if (lines.Count == 0 || shape.Area.IsEmpty) return [shape];
        var cut = lines.Count == 1 ? lines[0] : PageArea.Factory.BuildGeometry(lines);
        var parts = new List<Polygon>();
        bool split = false;
        for (int k = 0; k < shape.Area.NumGeometries; k++)
        {
            if (shape.Area.GetGeometryN(k) is not Polygon polygon || polygon.IsEmpty) continue;
            var halves = HardCuts.JoinSlivers(HardCuts.Split(polygon, cut));
            split |= halves.Count > 1;
            parts.AddRange(halves);
        }
        if (!split) return [shape];
        return parts.Select((p, k) => shape with { Id = shape.Id + "-" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), Area = p }).ToList();
    }
}
