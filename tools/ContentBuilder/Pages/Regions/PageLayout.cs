using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.OverlayNG;

namespace Paintpots.ContentBuilder.Pages.Regions;

/// <summary>
/// Everything computed from one page source: the normal, hard and layered region lists and the
/// visible parts of each layered stage, the geometry that both the meshes and the pictures come from.
/// </summary>
public sealed class PageLayout
{
    public required PageSource Source { get; init; }
    public required List<PageRegion> Normal { get; init; }
    public required List<PageRegion> Hard { get; init; }
    /// <summary>The layered list: layer 0's regions, then layer 1's, then layer 2's.</summary>
    public required List<PageRegion> Layered { get; init; }
    /// <summary>What the page shows after stage 0 and stage 1 of the layered modes (the last stage is the normal picture).</summary>
    public required List<PageRegion>[] StageParts { get; init; }

    public int LayerCount(int layer) => Layered.Count(r => r.Layer == layer);

    /// <summary>
    /// What covers the detail lines of <paramref name="layer"/> once <paramref name="stage"/> is shown:
    /// the shapes of the later layers up to that stage.
    /// </summary>
    public Geometry DetailCover(int layer, int stage)
    {
        // Every line of a layer asks for the same cover in each picture, so it is made once.
        lock (covers)
        {
            if (!covers.TryGetValue((layer, stage), out var cover))
                covers[(layer, stage)] = cover = UnaryUnionNG.Union(
                    Source.Shapes.Where(s => s.Layer > layer && s.Layer <= stage).Select(s => s.Area).ToList(), PageArea.Factory, PageArea.Precision);
            return cover;
        }
    }

    private readonly Dictionary<(int Layer, int Stage), Geometry> covers = new();
}
