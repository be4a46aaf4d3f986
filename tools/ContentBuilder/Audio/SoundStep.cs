/*
 * Renders each sound recipe to a WAV held in the build output, named after its JSON file. Render
 * mixes notes first and noise second into one Synth buffer, fades its end, then converts it. A
 * recipe that is empty or names an unknown voice stops the build with an exception.
 */
using System.Text.Json;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Audio;

/// <summary>Synthesises every recipe in content/sounds into "sound.pak/&lt;name&gt;" (mono, 22 050 Hz).</summary>
public static class SoundStep
{
    public const int SampleRate = 22050;

    public static void Run(BuildContext context)
    {
        var dir = context.ContentPath("sounds");
        foreach (var file in Directory.EnumerateFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var recipe = JsonSerializer.Deserialize<SoundRecipe>(File.ReadAllBytes(file), JsonAssets.Options)
                ?? throw new InvalidDataException($"{file}: empty recipe");
            var clip = new AudioClip(name, Render(recipe, file), 1, SampleRate);
            context.Output.AddBuiltin("sound.pak/" + name, WavFormat.Extension, WavFormat.Write(clip));
        }
    }

    public static short[] Render(SoundRecipe recipe, string source)
    {
        var synth = new Synth(SampleRate, recipe.Seconds);
        foreach (var n in recipe.Notes)
        {
            if (!recipe.Voices.TryGetValue(n.Voice, out var voice)) throw new InvalidDataException($"{source}: no voice \"{n.Voice}\"");
            // Without wrap, whatever rings past the recipe's Seconds is cut off, which is why the
            // tail needs fading.
            synth.Note(voice, n.Start, Synth.Frequency(n.Pitch), n.Length, n.Volume);
        }
        // Restarts for every recipe, so a sound's noise does not depend on which other files
        // exist.
        uint seed = 1;
        foreach (var n in recipe.Noise) synth.Noise(n.Start, n.Length, n.Volume, n.Smoothing, n.Attack, seed++ * 2654435761u);
        // Comes before the conversion so that the peak is measured on the faded samples.
        FadeTail(synth.Buffer);
        return synth.ToPcm16(recipe.Peak);
    }

    // The last few milliseconds fall to silence so that no clip ends on a click.
    private static void FadeTail(float[] buffer)
    {
        // 22050 / 100 gives 220 samples, about 10 ms; a shorter buffer fades over its whole
        // length. At i = 0 the very last sample becomes zero.
        int fade = Math.Min(buffer.Length, SampleRate / 100);
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= (float)i / fade;
    }
}
