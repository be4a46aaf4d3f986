/*
 * Converts particle effects to and from JSON bytes; Read reports malformed JSON as
 * InvalidDataException, as the other formats do for damaged data.
 */
using System.Text.Json;

namespace Paintpots.Engine;

/// <summary>The ".fx" format: a <see cref="ParticleEffectDefinition"/> as JSON.</summary>
public static class ParticleEffectFormat
{
    public const string Extension = ".fx";

    public static byte[] Write(ParticleEffectDefinition effect) =>
        JsonSerializer.SerializeToUtf8Bytes(effect, JsonAssetsContext.Default.ParticleEffectDefinition);

    public static ParticleEffectDefinition Read(byte[] bytes, string name)
    {
        ParticleEffectDefinition? effect;
        try
        {
            effect = JsonSerializer.Deserialize(bytes, JsonAssetsContext.Default.ParticleEffectDefinition);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("Not a particle effect: " + e.Message, e);
        }
        // Reached for the JSON text null, which parses without error.
        if (effect == null) throw new InvalidDataException("Empty particle effect.");
        // A name stored in the file wins; the asset's name only fills an empty one.
        if (effect.Name.Length == 0) effect.Name = name;
        return effect;
    }
}
