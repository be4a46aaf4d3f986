namespace Paintpots.Engine;

/// <summary>
/// How a renderer draws: a main texture multiplied by the vertex colour and <see cref="Color"/>,
/// in the order of <see cref="RenderQueue"/> (lower first). Clone before changing a shared one.
/// </summary>
public sealed class Material
{
    /// <summary>The queue of ordinary opaque-looking art; overlays add small offsets to it.</summary>
    public const int DefaultQueue = 3000;

    public string Name { get; set; } = "";
    public Texture? MainTexture { get; set; }
    public Color Color { get; set; } = Color.White;
    public int RenderQueue { get; set; } = DefaultQueue;
    /// <summary>A name the backend may use to pick blending; "text" samples the texture's alpha only.</summary>
    public string Shader { get; set; } = "unlit";

    public Material Clone() => (Material)MemberwiseClone();
}
