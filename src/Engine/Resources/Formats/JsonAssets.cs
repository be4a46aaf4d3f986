using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paintpots.Engine;

/// <summary>
/// The JSON settings shared by the JSON asset formats: camel-case names, indented and stable output,
/// colours as [r, g, b, a] and vectors as [x, y, z]. System.Text.Json writes numbers invariantly.
/// The game reads and writes its formats through <see cref="JsonAssetsContext"/>, whose code is
/// generated at build time, so the natively compiled release needs no reflection for them.
/// </summary>
public static class JsonAssets
{
    /// <summary>
    /// The same settings for the build tools' own recipes, whose types the game does not know: they
    /// are read by reflection, which only the tools (never the shipped game) use.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new(JsonAssetsContext.Default.Options) { TypeInfoResolver = null };

    private static float[] ReadNumbers(ref Utf8JsonReader reader, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(what);
        Span<float> values = stackalloc float[4];
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || count == values.Length) throw new JsonException(what);
            values[count++] = reader.GetSingle();
        }
        return values[..count].ToArray();
    }

    private static void WriteNumbers(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }

    internal sealed class ColorConverter : JsonConverter<Color>
    {
        private const string Shape = "A colour is [r, g, b] or [r, g, b, a].";

        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, Shape);
            if (v.Length is < 3 or > 4) throw new JsonException(Shape);
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            WriteNumbers(writer, [value.R, value.G, value.B, value.A]);
    }

    internal sealed class Vector3Converter : JsonConverter<Vector3>
    {
        private const string Shape = "A vector is [x, y, z].";

        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, Shape);
            if (v.Length != 3) throw new JsonException(Shape);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            WriteNumbers(writer, [value.X, value.Y, value.Z]);
    }
}

/// <summary>The JSON asset formats' serializers, generated at build time with <see cref="JsonAssets"/>' settings.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(JsonAssets.ColorConverter), typeof(JsonAssets.Vector3Converter)])]
[JsonSerializable(typeof(MaterialFile))]
[JsonSerializable(typeof(ParticleEffectDefinition))]
public sealed partial class JsonAssetsContext : JsonSerializerContext;
