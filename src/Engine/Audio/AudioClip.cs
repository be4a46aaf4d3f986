/*
 * Keeps a sound's samples beside a channel count and rate raised to at least 1, so Length can
 * divide by both.
 */
namespace Paintpots.Engine;

/// <summary>A sound: 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>
    /// Seconds: 88200 samples over 2 channels at 44100 give 1.
    /// </summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;
}
