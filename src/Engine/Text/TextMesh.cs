using System.Numerics;
using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// Draws a text with a bitmap font as one quad per character, in the object's local xy plane,
/// readable from the camera that looks along +z (+x to the right). One line is
/// <see cref="LineHeight"/> units high: 5 at the default sizes, so callers size text by the
/// object's scale. "\n" starts a new line; characters the font lacks are skipped. Each line is
/// aligned as the anchor's column says. The mesh is rebuilt only after the text, font, anchor,
/// colour or a size changes, so a still label costs no work and no allocation per frame.
/// </summary>
public sealed class TextMesh : Component, IRenderable
{
    /// <summary>The font size meant by a <see cref="FontSize"/> of 0.</summary>
    public const int DefaultFontSize = 50;

    /// <summary>World units of line height per font size step at character size 1.</summary>
    public const float UnitsPerFontSize = 0.1f;

    private readonly Mesh built = new() { Name = "text" };
    private Font? currentFont;
    private string currentText = "";
    private TextAnchor currentAnchor = TextAnchor.UpperLeft;
    private Color currentColor = Color.White;
    private float currentCharacterSize = 1f;
    private int currentFontSize;
    private Material? shared;
    private bool owned;
    private bool dirty = true;
    private Vector2 boundsMin, boundsMax;

    public Font? Font { get => currentFont; set => Set(ref currentFont, value); }
    public string Text { get => currentText; set => Set(ref currentText, value ?? ""); }
    public TextAnchor Anchor { get => currentAnchor; set => Set(ref currentAnchor, value); }
    /// <summary>The vertex colour of every character; the material's colour multiplies it.</summary>
    public Color Color { get => currentColor; set => Set(ref currentColor, value); }
    public float CharacterSize { get => currentCharacterSize; set => Set(ref currentCharacterSize, value); }
    /// <summary>The font size; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get => currentFontSize; set => Set(ref currentFontSize, value); }

    /// <summary>The height of one line in local units.</summary>
    public float LineHeight => currentCharacterSize * (currentFontSize > 0 ? currentFontSize : DefaultFontSize) * UnitsPerFontSize;

    /// <summary>The material drawn with: the one set, or else the font's.</summary>
    public Material? SharedMaterial
    {
        get => shared ?? currentFont?.Material;
        set { shared = value; owned = false; }
    }

    /// <summary>This text's own material: a copy of the shared one, made on first access.</summary>
    public Material? Material
    {
        get
        {
            if (!owned && SharedMaterial is { } source)
            {
                shared = source.Clone();
                owned = true;
            }
            return shared;
        }
        set { shared = value?.Clone(); owned = value != null; }
    }

    /// <summary>The text's mesh in local units, built if a change is pending.</summary>
    public Mesh Mesh
    {
        get
        {
            EnsureBuilt();
            return built;
        }
    }

    /// <summary>The layout box of all lines in local units (line boxes by advance, not ink); zero for an empty text.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            EnsureBuilt();
            return (boundsMin, boundsMax);
        }
    }

    public Vector2 Size
    {
        get
        {
            EnsureBuilt();
            return boundsMax - boundsMin;
        }
    }

    public bool TryGetDraw(out Mesh mesh, out Material material, out Matrix4x4 world)
    {
        EnsureBuilt();
        mesh = built;
        material = SharedMaterial!;
        world = GameObject.WorldMatrix;
        return material != null && built.Triangles.Length > 0;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

    private void EnsureBuilt()
    {
        if (!dirty) return;
        dirty = false;
        Rebuild();
    }

    private void Rebuild()
    {
        var source = currentText.AsSpan();
        int quads = currentFont == null ? 0 : CountQuads(currentFont, source);
        var vertices = Reuse(built.Vertices, quads * 4);
        var uv = Reuse(built.Uv, quads * 4);
        var colors = Reuse(built.Colors ?? [], quads * 4);
        var triangles = Reuse(built.Triangles, quads * 6);

        boundsMin = boundsMax = Vector2.Zero;
        if (currentFont != null && source.Length > 0)
            Layout(currentFont, source, vertices, uv, colors, triangles);

        built.Vertices = vertices;
        built.Uv = uv;
        built.Colors = colors;
        built.Triangles = triangles;
    }

    private void Layout(Font f, ReadOnlySpan<char> source, Vector3[] vertices, Vector2[] uv, Color[] colors, int[] triangles)
    {
        float unit = LineHeight;
        int lineCount = source.Count('\n') + 1;
        float blockHeight = lineCount * unit;
        float blockTop = currentAnchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => blockHeight / 2,
            _ => blockHeight,
        };
        float minX = float.MaxValue, maxX = float.MinValue;
        int quad = 0, line = 0;
        var rest = source;
        while (true)
        {
            int end = rest.IndexOf('\n');
            var lineText = end < 0 ? rest : rest[..end];
            float width = LineWidth(f, lineText) * unit;
            float pen = currentAnchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -width / 2,
                _ => -width,
            };
            minX = Math.Min(minX, pen);
            maxX = Math.Max(maxX, pen + width);
            float baseline = blockTop - line * unit - f.Ascent * unit;
            foreach (var rune in lineText.EnumerateRunes())
            {
                if (!f.TryGetGlyph(rune.Value, out var g)) continue;
                if (HasInk(g))
                {
                    float x0 = pen + g.OffsetX * unit, y0 = baseline + g.OffsetY * unit;
                    WriteQuad(quad++, x0, y0, x0 + g.Width * unit, y0 + g.Height * unit, g, vertices, uv, colors, triangles);
                }
                pen += g.Advance * unit;
            }
            if (end < 0) break;
            rest = rest[(end + 1)..];
            line++;
        }
        boundsMin = new Vector2(minX, blockTop - blockHeight);
        boundsMax = new Vector2(maxX, blockTop);
    }

    // Same corner order and triangles as the engine's quad: bottom left, top right, bottom right, top left.
    private void WriteQuad(int quad, float x0, float y0, float x1, float y1, in Glyph g,
        Vector3[] vertices, Vector2[] uv, Color[] colors, int[] triangles)
    {
        int v = quad * 4, t = quad * 6;
        vertices[v] = new Vector3(x0, y0, 0);
        vertices[v + 1] = new Vector3(x1, y1, 0);
        vertices[v + 2] = new Vector3(x1, y0, 0);
        vertices[v + 3] = new Vector3(x0, y1, 0);
        uv[v] = new Vector2(g.U0, g.V0);
        uv[v + 1] = new Vector2(g.U1, g.V1);
        uv[v + 2] = new Vector2(g.U1, g.V0);
        uv[v + 3] = new Vector2(g.U0, g.V1);
        for (int i = 0; i < 4; i++) colors[v + i] = currentColor;
        triangles[t] = v;
        triangles[t + 1] = v + 1;
        triangles[t + 2] = v + 2;
        triangles[t + 3] = v + 1;
        triangles[t + 4] = v;
        triangles[t + 5] = v + 3;
    }

    private static float LineWidth(Font f, ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes())
            if (f.TryGetGlyph(rune.Value, out var g)) width += g.Advance;
        return width;
    }

    private static int CountQuads(Font f, ReadOnlySpan<char> source)
    {
        int count = 0;
        foreach (var rune in source.EnumerateRunes())
            if (f.TryGetGlyph(rune.Value, out var g) && HasInk(g)) count++;
        return count;
    }

    private static bool HasInk(in Glyph g) => g.Width > 0 && g.Height > 0;

    private static T[] Reuse<T>(T[] current, int length) => current.Length == length ? current : new T[length];
}
