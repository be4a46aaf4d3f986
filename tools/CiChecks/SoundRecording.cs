using System.Globalization;
using Paintpots.Engine;

namespace Paintpots.CiChecks;

/// <summary>
/// Tells music from sound effects in a recording of the sound device, read with the engine's WAV
/// reader, by judging it a quarter second at a time rather than by the whole run's average. The
/// script played (scripts/audio.txt) colours a page, whose taps and finish sound are the effects,
/// then leaves the game still for fifteen seconds before it quits: a stretch only music fills. So
/// music is a long audible stretch that lasts until the game quits; effects alone leave that
/// stretch, the recording's end, silent.
/// </summary>
public static class SoundRecording
{
    private const double WindowSeconds = 0.25;
    // A window is sound when its RMS amplitude reaches this (a full-scale sine is 0.7).
    private const double Audible = 0.005;
    // Music plays on for this long at least; the still wait at the script's end is longer.
    private const double MusicStretchSeconds = 6;
    // Silence at the end of the recording longer than this is the still wait unfilled; the game's
    // closing and the recorder's stop take a second or two.
    private const double StillWaitSeconds = 7;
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
        double silentEnd = (levels.Count - 1 - levels.FindLastIndex(l => l >= Audible)) * WindowSeconds;
        summary = string.Create(CultureInfo.InvariantCulture,
            $"{file}: {levels.Count * WindowSeconds:0.0} s, {audible * WindowSeconds:0.0} s audible, longest audible stretch {longest:0.0} s, silent end {silentEnd:0.0} s, loudest window {levels.DefaultIfEmpty(0).Max():0.000} RMS");
        var faults = new List<string>();
        switch (expected)
        {
            case "music":
                if (longest < MusicStretchSeconds) faults.Add($"no music: the longest audible stretch is {longest:0.0} s, music plays for {MusicStretchSeconds} s or more");
                if (silentEnd > StillWaitSeconds) faults.Add($"no music in the still wait before the game quit: the last {silentEnd:0.0} s are silent");
                return faults;
            case "effects":
                if (audible == 0) faults.Add("no sound effects: the recording is silent");
                else if (silentEnd <= StillWaitSeconds) faults.Add($"music is playing: the still wait before the game quit is heard (only its last {silentEnd:0.0} s are silent)");
                return faults;
        }
        return expected switch
        {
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
