/*
 * Converts materials to and from JSON bytes: Read goes through Parse, checks the colour, then
 * calls the caller's loadTexture, so where textures come from is the caller's business.
 */
using System.Text.Json;

namespace Paintpots.Engine;

/// <summary>The ".mat" format: a <see cref="MaterialFile"/> as JSON.</summary>
public static class MaterialFormat
{
    public const string Extension = ".mat";

    public static byte[] Write(MaterialFile file) => JsonSerializer.SerializeToUtf8Bytes(file, JsonAssetsContext.Default.MaterialFile);

    /// <summary>Reads a material; <paramref name="loadTexture"/> turns its texture path into a texture.</summary>
    public static Material Read(byte[] bytes, string name, Func<string, Texture?> loadTexture)
    {
        var file = Parse(bytes);
        if (file.Color.Length != 4) throw new InvalidDataException("A material colour has four channels.");
        // An empty stored name falls back to the asset's name, and an empty texture path is not
        // passed to loadTexture.
        return new Material
        {
            Name = file.Name.Length > 0 ? file.Name : name,
            Shader = file.Shader,
            Color = new Color(file.Color[0], file.Color[1], file.Color[2], file.Color[3]),
            RenderQueue = file.RenderQueue,
            MainTexture = file.Texture.Length > 0 ? loadTexture(file.Texture) : null,
        };
    }

    public static MaterialFile Parse(byte[] bytes)
    {
        try
        {
            // The JSON text null parses without error but gives no object, so it is refused here;
            // zero bytes are no JSON and reach the catch.
            return JsonSerializer.Deserialize(bytes, JsonAssetsContext.Default.MaterialFile)
                ?? throw new InvalidDataException("Empty material.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Not a material: " + e.Message, e);
        }
    }
}
