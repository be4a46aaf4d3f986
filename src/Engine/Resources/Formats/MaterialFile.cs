namespace Paintpots.Engine;

/// <summary>
/// The stored form of a material (".mat"): a small JSON object. The texture is a built-in resource
/// path, resolved when the material is loaded; an empty path leaves the material without texture.
/// </summary>
public sealed record MaterialFile
{
    public string Name { get; init; } = "";
    public string Shader { get; init; } = "unlit";
    /// <summary>RGBA, 0 to 1.</summary>
    public float[] Color { get; init; } = [1, 1, 1, 1];
    public string Texture { get; init; } = "";
    public int RenderQueue { get; init; } = Material.DefaultQueue;
}
