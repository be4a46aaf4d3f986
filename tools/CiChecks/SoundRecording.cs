using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>
/// Tells music from sound effects in a recording of the sound device, read with the engine's WAV
/// reader, by judging it a quarter second at a time rather than by the whole run's average: music
/// plays on without a break, so it makes one long audible stretch; effects come in bursts (a tap,
/// a page's finish), none of them that long. The script played leaves the game still for several
/// seconds after the page is finished, a stretch only music fills.
/// </summary>
public static class SoundRecording
{
    private const double WindowSeconds = 0.25;
    // A window is sound when its RMS amplitude reaches this (a full-scale sine is 0.7).
    private const double Audible = 0.005;
    // Longer than any burst of effects; shorter than the still wait at the script's end.
    private const double MusicStretchSeconds = 6;
    // A short dip (a track's quiet bar, a frame's hitch) does not break a stretch.
    private const int GapWindows = 2;

    public static List<string> Check(string file, string expected, out string summary)
    {
        summary = "";
        AudioClip clip;
        try { clip = WavFormat.Read(File.ReadAllBytes(file), file); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return [$"{file} is not a recording this check reads: {e.Message}"]; }
        var levels = WindowLevels(clip);
        int audible = levels.Count(l => l >= Audible);
        double longest = LongestStretch(levels) * WindowSeconds;
        summary = string.Create(CultureInfo.InvariantCulture,
            $"{file}: {levels.Count * WindowSeconds:0.0} s, {audible * WindowSeconds:0.0} s audible, longest audible stretch {longest:0.0} s, loudest window {levels.DefaultIfEmpty(0).Max():0.000} RMS");
        return expected switch
        {
            "music" => longest >= MusicStretchSeconds ? [] : [$"no music: the longest audible stretch is {longest:0.0} s, music plays for {MusicStretchSeconds} s or more"],
            "effects" => audible == 0 ? ["no sound effects: the recording is silent"]
                : longest >= MusicStretchSeconds ? [$"music is playing: an audible stretch of {longest:0.0} s, effects alone never last {MusicStretchSeconds} s"] : [],
            "silence" => audible == 0 ? [] : [$"{audible * WindowSeconds:0.0} s of the recording are audible"],
            _ => [$"expected music, effects or silence, not {expected}"],
        };
    }

    private static List<double> WindowLevels(AudioClip clip)
    {
        int frame = Math.Max(1, (int)(clip.SampleRate * WindowSeconds)) * clip.Channels;
        var levels = new List<double>();
        for (int start = 0; start + frame <= clip.Samples.Length; start += frame)
        {
            double sum = 0;
            for (int i = start; i < start + frame; i++) sum += (double)clip.Samples[i] * clip.Samples[i];
            levels.Add(Math.Sqrt(sum / frame) / 32768.0);
        }
        return levels;
    }

    private static int LongestStretch(List<double> levels)
    {
        int best = 0, run = 0, quiet = 0;
        foreach (var level in levels)
        {
            if (level >= Audible) { run += 1 + quiet; quiet = 0; best = Math.Max(best, run); }
            else if (run > 0 && ++quiet > GapWindows) { run = 0; quiet = 0; }
        }
        return best;
    }
}
