using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paintpots.Engine;

/// <summary>
/// The JSON settings shared by the JSON asset formats: camel-case names, indented and stable output,
/// colours as [r, g, b, a] and vectors as [x, y, z]. System.Text.Json writes numbers invariantly.
/// </summary>
public static class JsonAssets
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new ColorConverter(), new Vector3Converter() },
    };

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = JsonSerializer.Deserialize<float[]>(ref reader) ?? [];
            if (v.Length is < 3 or > 4) throw new JsonException("A colour is [r, g, b] or [r, g, b, a].");
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.r, value.g, value.b, value.a });
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = JsonSerializer.Deserialize<float[]>(ref reader) ?? [];
            if (v.Length != 3) throw new JsonException("A vector is [x, y, z].");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z });
    }
}
