using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Building;

/// <summary>The kinds of resource the manifest names, with the file extension each is stored under.</summary>
public static class ResourceKind
{
    public static readonly IReadOnlyDictionary<string, string> Extensions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["texture"] = ".png",
        ["bytes"] = ".bytes",
        ["mesh"] = MeshFormat.Extension,
        ["material"] = MaterialFormat.Extension,
        ["font"] = FontFormat.Extension,
        ["audio"] = WavFormat.Extension,
        ["effect"] = ParticleEffectFormat.Extension,
        ["template"] = AssetFormats.TemplateExtension,
    };

    private static bool IsPng(byte[] data) => data.AsSpan().StartsWith(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' });

    /// <summary>Decodes the bytes as the engine would; null when they decode, else what is wrong.</summary>
    public static string? Check(string kind, byte[] data, string name)
    {
        try
        {
            object? asset = kind switch
            {
                "texture" => Texture.FromPng(data, name),
                // Binary text assets here hold pictures; the game decodes them as PNG, so must they.
                "bytes" => data.Length > 0 && (!IsPng(data) || Texture.FromPng(data, name) != null) ? data : null,
                "mesh" => MeshFormat.Read(data, name),
                "material" => MaterialFormat.Parse(data),
                "font" => FontFormat.Read(data, name),
                "audio" => WavFormat.Read(data, name),
                "effect" => ParticleEffectFormat.Read(data, name),
                "template" => System.Text.Json.JsonDocument.Parse(data),
                _ => null,
            };
            return asset == null ? $"does not decode as {kind}" : null;
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException or EndOfStreamException)
        {
            return e.Message;
        }
    }
}
