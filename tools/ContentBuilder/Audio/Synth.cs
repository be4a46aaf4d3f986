namespace Paintpots.ContentBuilder.Audio;

/// <summary>
/// A tiny additive synthesiser: notes made of a few harmonics under an attack–decay envelope,
/// optional pitch glide, vibrato and filtered noise, mixed into a float buffer. The noise comes from
/// a fixed-seed generator, so the same recipe always gives the same samples.
/// </summary>
public sealed class Synth(int sampleRate, float seconds)
{
    public int SampleRate { get; } = sampleRate;
    public float[] Buffer { get; } = new float[(int)(sampleRate * seconds)];

    /// <summary>Adds one note; <paramref name="wrap"/> makes it wrap round the buffer's end (for loops).</summary>
    public void Note(Voice v, float start, float frequency, float duration, float volume, bool wrap = false)
    {
        int first = (int)(start * SampleRate), length = (int)((duration + v.Release) * SampleRate);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            int index = first + i;
            if (wrap) index %= Buffer.Length;
            else if (index >= Buffer.Length) break;
            float t = (float)i / SampleRate;
            float glide = v.Glide == 0 ? 1 : MathF.Pow(2, v.Glide * MathF.Min(t / MathF.Max(duration, 1e-3f), 1f) / 12f);
            float vibrato = 1 + v.Vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t);
            phase += 2 * Math.PI * frequency * glide * vibrato / SampleRate;
            float s = 0;
            for (int h = 0; h < v.Harmonics.Length; h++) s += v.Harmonics[h] * MathF.Sin((float)(phase * (h + 1)));
            Buffer[index] += s * volume * Envelope(v, t, duration);
        }
    }

    /// <summary>Adds a burst of noise, low-passed by a one-pole filter of the given strength (0 … 1).</summary>
    public void Noise(float start, float duration, float volume, float smoothing, float attack, uint seed)
    {
        int first = (int)(start * SampleRate), length = (int)(duration * SampleRate);
        uint state = seed | 1;
        float low = 0;
        for (int i = 0; i < length && first + i < Buffer.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2 - 1;
            low += (white - low) * (1 - smoothing);
            float t = (float)i / SampleRate;
            float env = MathF.Min(1, t / MathF.Max(attack, 1e-4f)) * MathF.Pow(1 - (float)i / length, 2);
            Buffer[first + i] += low * volume * env;
        }
    }

    private static float Envelope(Voice v, float t, float duration)
    {
        if (t < v.Attack) return t / v.Attack;
        if (t < duration) return MathF.Exp(-(t - v.Attack) * v.Decay) * (1 - v.Sustain) + v.Sustain;
        float atEnd = MathF.Exp(-(duration - v.Attack) * v.Decay) * (1 - v.Sustain) + v.Sustain;
        return atEnd * MathF.Max(0, 1 - (t - duration) / MathF.Max(v.Release, 1e-4f));
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/>, then converts it.</summary>
    public short[] ToPcm16(float peak)
    {
        float max = Buffer.Max(MathF.Abs);
        float gain = max > 0 ? peak / max : 0;
        return Buffer.Select(s => (short)Math.Clamp(MathF.Round(s * gain * 32767f), -32767, 32767)).ToArray();
    }

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2, (midiNote - 69) / 12f);
}
