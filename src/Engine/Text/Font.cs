namespace Paintpots.Engine;

/// <summary>
/// A bitmap font: an atlas texture, its glyphs, and a material that draws it. Metrics are in font
/// units where one line is 1 high; <see cref="Ascent"/> is the baseline's distance below the line's top.
/// Copying a font keeps the atlas and glyphs and gives it its own material.
/// </summary>
public sealed class Font
{
    private readonly Dictionary<int, Glyph> glyphs;

    public Font(string name, Texture atlas, IEnumerable<Glyph> glyphs, float ascent, float descent)
    {
        Name = name;
        Atlas = atlas;
        this.glyphs = glyphs.ToDictionary(g => g.CodePoint);
        Ascent = ascent;
        Descent = descent;
        material = new Material { Name = name, MainTexture = atlas, Shader = "text" };
    }

    private Font(Font source)
    {
        Name = source.Name;
        Atlas = source.Atlas;
        glyphs = source.glyphs;
        Ascent = source.Ascent;
        Descent = source.Descent;
        material = source.material.Clone();
    }

    private Material material;

    public string Name { get; }
    public Texture Atlas { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public IReadOnlyCollection<Glyph> Glyphs => glyphs.Values;

    /// <summary>The material text of this font is drawn with; its main texture is the atlas.</summary>
    public Material Material
    {
        get => material;
        set => material = value;
    }

    public bool TryGetGlyph(int codePoint, out Glyph glyph) => glyphs.TryGetValue(codePoint, out glyph);

    /// <summary>A copy that shares the atlas and glyphs and owns a copy of the material.</summary>
    public Font Copy() => new(this);
}
