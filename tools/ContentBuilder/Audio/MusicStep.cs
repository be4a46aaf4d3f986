/*
 * Turns one JSON recipe into a mono clip and stores it as a pack entry in the build output. Run
 * reads and stores; Render composes bar by bar into a single Synth whose buffer is exactly as long
 * as the bars. Every layer adds to that buffer, so volumes only matter relative to one another
 * until ToPcm16 scales the finished mix once.
 */
using System.Text.Json;
using Paintpots.ContentBuilder.Building;
using Paintpots.Engine;

namespace Paintpots.ContentBuilder.Audio;

/// <summary>
/// The looping music: chords, a bass, a melody, a bell counter-line and soft drums, arranged in passes by the recipe. Notes that
/// ring past the end wrap round to the start, so the loop point has no seam; the clip goes into
/// the pack "music" in the streaming-assets folder.
/// </summary>
public static class MusicStep
{
    public const int SampleRate = 22050;

    public static void Run(BuildContext context)
    {
        var recipe = JsonSerializer.Deserialize<MusicRecipe>(File.ReadAllBytes(context.ContentPath("music/music.json")), JsonAssets.Options)
            ?? throw new InvalidDataException("music.json is empty");
        var clip = new AudioClip("music", Render(recipe), 1, SampleRate);
        context.Output.AddPackEntry("streaming/music.pack", "music" + WavFormat.Extension, WavFormat.Write(clip));
    }

    public static short[] Render(MusicRecipe r)
    {
        // Both counts are divisors in the modulo lookups below.
        if (r.Chords.Count == 0 || r.Phrases.Count == 0) throw new InvalidDataException("The music needs chords and phrases.");
        float beat = 60f / r.Tempo, bar = beat * 4, eighth = beat / 2;
        var synth = new Synth(SampleRate, r.Bars * bar);
        for (int b = 0; b < r.Bars; b++)
        {
            float t0 = b * bar;
            var chord = r.Chords[b % r.Chords.Count];
            // Integer division holds one pass for a whole chord cycle: with four chords, bars 0–3
            // take pass 0 and bars 4–7 pass 1.
            var pass = r.Arrangement[b / r.Chords.Count % r.Arrangement.Count];
            int root = r.Key + chord[0] - 24;
            synth.Note(r.Bass, t0, Synth.Frequency(root), beat * 1.5f, 0.5f, wrap: true);
            synth.Note(r.Bass, t0 + beat * 2, Synth.Frequency(root + 7), beat * 1.5f, 0.42f, wrap: true);
            for (int e = 0; e < 8; e++)
            {
                // Even eighths climb the chord at half speed while odd ones index it directly;
                // three tones give 0, 1, 1, 0, 2, 2, 0, 1.
                int tone = chord[(e % 2 == 0 ? e / 2 : e) % chord.Length];
                synth.Note(r.Pluck, t0 + e * eighth, Synth.Frequency(r.Key + tone - 12 + (e >= 6 ? 12 : 0)), eighth * 0.9f, e % 2 == 0 ? 0.2f : 0.14f, wrap: true);
            }
            if (pass.Counter)
                for (int k = 1; k < 4; k += 2)
                    synth.Note(r.Bell, t0 + k * beat, Synth.Frequency(r.Key + 24 + chord[k / 2 % chord.Length]), beat * 0.8f, 0.16f, wrap: true);
            var phrase = r.Phrases[(b / 2) % r.Phrases.Count];
            for (int e = 0; e < 8 && pass.Melody; e++)
            {
                int index = (b % 2) * 8 + e;
                if (index >= phrase.Length || phrase[index] is not int step) continue;
                // Nulls after a note lengthen it, up to three eighths in all; only nulls beyond
                // that, or at a phrase's start, are silent.
                int length = 1;
                while (index + length < phrase.Length && phrase[index + length] == null && length < 3) length++;
                synth.Note(r.Melody, t0 + e * eighth, Synth.Frequency(r.Key + 12 + step), eighth * length * 0.95f, 0.36f, wrap: true);
            }
            if (!pass.Drums) continue;
            for (int k = 0; k < 4; k += 2) synth.Note(r.Kick, t0 + k * beat, 70f, 0.18f, 0.5f, wrap: true);
            // The seed changes with bar and beat. Noise cannot wrap, but this burst starts an
            // eighth before the next beat.
            for (int h = 0; h < 4; h++) synth.Noise(t0 + h * beat + eighth, 0.06f, r.HatVolume, 0.2f, 0.002f, (uint)(b * 4 + h + 7) * 2654435761u);
        }
        return synth.ToPcm16(r.Peak);
    }
}
