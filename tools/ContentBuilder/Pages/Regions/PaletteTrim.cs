namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Keeps only the colours the finished picture shows. A colour whose every shape is covered, or
/// whose specks joined their neighbours, would be a pot with nothing to colour; it is dropped and
/// the palette closes up. A hard or layered region of a dropped colour (a layer shows what a later
/// one covers) takes the colour the finished picture has at that spot.
/// </summary>
public static class PaletteTrim
{
    public static PageLayout Apply(PageLayout layout)
    {
        var palette = layout.Source.Palette;
        var used = layout.Normal.Select(r => r.Color).Distinct().Order().ToList();
        bool allUsed = used.Count == palette.Count;
        if (allUsed) return layout;
        var index = used.Select((c, i) => (c, i)).ToDictionary(t => t.c, t => t.i);

        PageRegion Recolour(PageRegion r)
        {
            if (!index.TryGetValue(r.Color, out int colour))
            {
                var at = r.Area.InteriorPoint;
                var under = layout.Normal.FirstOrDefault(n => n.Area.EnvelopeInternal.Covers(at.Coordinate) && n.Area.Covers(at))
                    ?? layout.Normal.OrderBy(n => n.Area.Distance(at)).FirstOrDefault();
                colour = under == null ? 0 : index[under.Color];
            }
            return new PageRegion(r.Area, colour, r.Layer) { Where = r.Where };
        }
        List<PageRegion> All(List<PageRegion> list) => list.Select(Recolour).ToList();

        var source = layout.Source;
        var trimmed = new PageSource(source.Name, used.Select(c => palette[c]).ToList(),
            source.Shapes.Select(s => s with { Color = index.GetValueOrDefault(s.Color, 0) }).ToList(), source.Details, source.Cuts)
        { Ink = source.Ink, Notes = source.Notes, Drawing = source.Drawing };
        return new PageLayout
        {
            Source = trimmed, Normal = All(layout.Normal), Hard = All(layout.Hard), Layered = All(layout.Layered),
            StageParts = layout.StageParts.Select(All).ToArray(),
        };
    }
}
