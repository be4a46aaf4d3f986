namespace Paintpots.Engine.Raylib;

/// <summary>
/// A long clip (the music) streamed from its samples: each frame the buffers raylib has played
/// are refilled from the play position, wrapping round for a loop. A clip that does not loop
/// ends once its last samples have been played.
/// </summary>
internal sealed unsafe class StreamVoice : IVoice
{
    /// <summary>Frames per stream buffer: about 0.19 s at 44.1 kHz, so a slow frame does not starve the music.</summary>
    public const int BufferFrames = 8192;

    private readonly Rl.AudioStream stream;
    private readonly short[] chunk;
    private long position;
    private int silentBuffers;
    private bool playing;
    private bool paused;
    private bool loop;
    private float volume = -1f;

    public StreamVoice(AudioClip clip)
    {
        Clip = clip;
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        chunk = new short[BufferFrames * clip.Channels];
    }

    public AudioClip Clip { get; }
    public bool IsPlaying => playing && !paused;

    public void Play(float volume)
    {
        RL.StopAudioStream(stream);
        position = 0;
        silentBuffers = 0;
        playing = true;
        paused = false;
        SetVolume(volume);
        Refill();
        RL.PlayAudioStream(stream);
    }

    public void Pause()
    {
        if (!playing) return;
        RL.PauseAudioStream(stream);
        paused = true;
    }

    public void Resume()
    {
        if (!playing || !paused) return;
        RL.ResumeAudioStream(stream);
        paused = false;
    }

    public void Stop()
    {
        RL.StopAudioStream(stream);
        playing = false;
        paused = false;
    }

    public void Update(float volume, bool loop)
    {
        this.loop = loop;
        SetVolume(volume);
        if (playing && !paused) Refill();
    }

    public void Dispose() => RL.UnloadAudioStream(stream);

    private void Refill()
    {
        while (RL.IsAudioStreamProcessed(stream))
        {
            if (!FillChunk())
            {
                // The buffer holding the clip's last samples has played out: the sound is over.
                if (++silentBuffers >= 2)
                {
                    Stop();
                    return;
                }
            }
            fixed (short* data = chunk) RL.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    // Fills the chunk from the play position; false when no sample of the clip was left to put in.
    private bool FillChunk()
    {
        var samples = Clip.Samples;
        int channels = Clip.Channels;
        long frames = samples.Length / channels;
        int written = 0;
        while (written < BufferFrames && frames > 0)
        {
            if (position >= frames)
            {
                if (!loop) break;
                position = 0;
            }
            int n = (int)Math.Min(BufferFrames - written, frames - position);
            Array.Copy(samples, position * channels, chunk, (long)written * channels, (long)n * channels);
            written += n;
            position += n;
        }
        if (written < BufferFrames) Array.Clear(chunk, written * channels, (BufferFrames - written) * channels);
        return written > 0;
    }

    private void SetVolume(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (value == volume) return;
        volume = value;
        RL.SetAudioStreamVolume(stream, value);
    }
}
