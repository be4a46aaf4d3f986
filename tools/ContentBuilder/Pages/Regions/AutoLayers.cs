using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Chooses the layers of a drawing that has no house layer groups, as an author would: what lies
/// on top of a bigger shape and inside it (a face on a head, a window in a wall) comes one layer
/// after that shape; what merely overlaps or touches an earlier shape comes no earlier than it.
/// So the big shapes come first and the details last, and a later layer never hides a shape that
/// was drawn over it.
/// </summary>
public static class AutoLayers
{
    public static PageSource Apply(PageSource source)
    {
        var shapes = source.Shapes;
        var prepared = shapes.Select(s => PreparedGeometryFactory.Prepare(s.Area)).ToList();
        var inside = shapes.Select(s => s.Area.InteriorPoint).ToList();
        var layers = new int[shapes.Count];
        for (int i = 0; i < shapes.Count; i++)
        {
            int layer = 0;
            var envelope = shapes[i].Area.EnvelopeInternal;
            double area = shapes[i].Area.Area;
            for (int j = 0; j < i && layer < PageLimits.Layers - 1; j++)
            {
                if (layers[j] + 1 <= layer || !shapes[j].Area.EnvelopeInternal.Intersects(envelope)) continue;
                if (shapes[j].Area.Area > area && prepared[j].Contains(inside[i])) layer = layers[j] + 1;
                else if (layers[j] > layer && prepared[j].Intersects(shapes[i].Area)) layer = layers[j];
            }
            layers[i] = Math.Min(layer, PageLimits.Layers - 1);
        }
        var layered = shapes.Select((s, i) => s with { Layer = layers[i] }).ToList();
        var details = source.Details.Select(d => d with { Layer = LayerOf(d, layered, prepared) }).ToList();
        return source.With(layered, details: details);
    }

    // A line drawn over shapes belongs to the highest layer it is drawn on, so that layer does not hide it.
    private static int LayerOf(DetailLine line, List<PageShape> shapes, List<IPreparedGeometry> prepared)
    {
        int layer = 0;
        var envelope = line.Lines.EnvelopeInternal;
        for (int j = 0; j < Math.Min(line.ShapesBefore, shapes.Count); j++)
            if (shapes[j].Layer > layer && shapes[j].Area.EnvelopeInternal.Intersects(envelope) && prepared[j].Intersects(line.Lines)) layer = shapes[j].Layer;
        return layer;
    }
}
